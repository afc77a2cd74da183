namespace Vorlane.Clans.Modules;

/// <summary>An optional part of the clans that keeps its own node in the clans save.</summary>
public abstract class ClanModule
{
    /// <summary>The name of the module's node in the clans save.</summary>
    public abstract string SaveKey { get; }

    /// <summary>Once, when the game has connected to the clans.</summary>
    public virtual void OnGameConnected() { }

    public abstract JsonData ToJson();

    public abstract void FromJson(JsonData data);
}
