using Vorlane.GameCore.Json;

namespace Vorlane.GameCore;

/// <summary>An avatar out of the shipped set, by its position there.</summary>
public sealed class PredefinedIcon(int id = 0) : Icon
{
    public const string IdKey = "id";

    private int id = id;

    public PredefinedIcon(PredefinedIcon? prototype) : this(prototype?.id ?? 0) { }

    public PredefinedIcon(JsonData? node) : this(0) => Update(node);

    /// <summary>Stands for every record without an avatar, and so can never be changed.</summary>
    public static PredefinedIcon DefaultIcon { get; } = new(-1);

    public override IconType Type => IconType.PredefinedIcon;

    /// <summary>Setting a negative id is ignored.</summary>
    public int Id
    {
        get => id;
        set => id = value < 0 || IsShared ? id : value;
    }

    private bool IsShared => ReferenceEquals(this, DefaultIcon);

    public override bool Update(JsonData? node)
    {
        if (IsShared || !base.Update(node))
            return false;
        id = node![IdKey].AsInt;
        return true;
    }

    public override Icon Clone() => new PredefinedIcon(this);

    public override bool Equals(Icon? other) => other is PredefinedIcon predefined && predefined.id == id;

    public override int GetHashCode() => unchecked(base.GetHashCode() + (7 * id) + 245);

    protected override void FillJson(JsonData node) => node[IdKey] = id;
}
