using Vorlane.GameCore.Json;

namespace Vorlane.GameCore;

public enum IconType
{
    PredefinedIcon = 0,

    /// <summary>Reserved. It reads as the first predefined icon.</summary>
    CustomIcon = 1,
}

/// <summary>A player's or a clan's avatar, which travels as {"t": type, ...}. Reading one never fails, whatever another client sent.</summary>
public abstract class Icon : IEquatable<Icon>
{
    public const string TypeKey = "t";

    public abstract IconType Type { get; }

    /// <summary>The first picture of the set; not <see cref="PredefinedIcon.DefaultIcon"/>, which stands for no avatar.</summary>
    public static Icon CreateDefaultIcon() => new PredefinedIcon();

    public static Icon Build(string? text) => Build(JsonData.Parse(text));

    public static Icon Build(JsonData? node) => new PredefinedIcon(node);

    /// <summary>Reads into <paramref name="current"/> where it can, else into a new icon. No data gives the shared default.</summary>
    public static Icon UpdateIcon(Icon? current, string? text) => UpdateIcon(current, JsonData.Parse(text));

    /// <inheritdoc cref="UpdateIcon(Icon?, string?)"/>
    public static Icon UpdateIcon(Icon? current, JsonData? node) =>
        node is not { IsObject: true } ? PredefinedIcon.DefaultIcon : current?.Update(node) == true ? current : Build(node);

    public static bool Equals(Icon? a, Icon? b) => ReferenceEquals(a, b) || (a is not null && a.Equals(b));

    /// <summary>False, with nothing changed, when this icon cannot take the node.</summary>
    public virtual bool Update(JsonData? node) => node is { HasValue: true } && node[TypeKey].AsInt == (int)Type;

    public abstract Icon Clone();

    public JsonData ToJson()
    {
        var node = new JsonData { [TypeKey] = (int)Type };
        FillJson(node);
        return node;
    }

    public virtual bool Equals(Icon? other) => other?.Type == Type;

    public override bool Equals(object? obj) => Equals(obj as Icon);

    public override int GetHashCode() => (int)Type;

    protected abstract void FillJson(JsonData node);
}
