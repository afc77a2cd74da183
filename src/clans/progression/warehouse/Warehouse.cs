using Vorlane.Clans.Modules;

#pragma warning disable CA1822 // What the core asks of the module until the module itself is built.

namespace Vorlane.Clans.Model.Warehouse;

/// <summary>Resources that clan mates request of and give to each other.</summary>
public sealed class Warehouse(ClanCore core) : ClanModule
{
    public override string SaveKey => "wrhs";

    public ClanCore Core => core;

    /// <summary>Server time after which the donations are checked again.</summary>
    public long InvalidationTime { get; private set; }

    public void TryToValidateWithServer(Block? onSuccess, FailBlock? onFail) => onFail.SafeInvoke();

    public override JsonData ToJson() => new();

    public override void FromJson(JsonData data) { }
}
