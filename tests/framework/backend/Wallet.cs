using System.Reflection;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Json;
using Vorlane.KUVO.Modules.Codes;

namespace Vorlane.Framework.Tests.Backend;

/// <summary>The smallest game: player 42 with a balance that is saved, and that codes add to.</summary>
internal sealed class Wallet : ISaveable, ICodesAdapter
{
    public long Crystals { get; set; }

    /// <summary>Does what the start-up chain does for a game once the features have started.</summary>
    public static Wallet Open()
    {
        var save = VLGC.Features.Save();
        var wallet = new Wallet { Crystals = save.SaveManager.GetSaveDataByKey("root")?.Data["crystals"].AsLong ?? 0 };
        save.SaveManager.AddSaveable(wallet);
        save.PostInit();
        VLGC.Features.CoreDefaults().ConnectWithGame(DispatchProxy.Create<IGameAdapter, OnlyAnId>(), null);
        return wallet;
    }

    public SaveData ToSaveData() => new("root", new JsonData { ["crystals"] = Crystals });

    /// <summary>A code that replaces the balance waits for a restart.</summary>
    public bool RequiresRestart(BonusCode code) => code.Data.HasKey("replace");

    public BonusData ApplyCode(BonusCode code)
    {
        var added = code.Data["add"]["crystal"].AsLong;
        Crystals = code.Data["replace"]["crystal"].LongOr(Crystals) + added;
        return new BonusData(added, RequiresRestart(code));
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1852", Justification = "The proxy derives from it.")]
    private class OnlyAnId : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name == "get_PlayerId" ? "42" : throw new NotSupportedException(targetMethod?.Name);
    }
}
