using Vorlane.GameCore.Json;

namespace Vorlane.KUVO.Modules.Codes;

/// <summary>The codes that the backend has accepted and the game has not been given yet.</summary>
internal sealed class CodesState : ModuleState
{
    private const string CachedCodesKey = "cached_codes";

    public Queue<BonusCode> CachedCodes { get; private set; } = [];

    public override JsonData EncodeData()
    {
        var node = base.EncodeData();
        node[CachedCodesKey] = JsonData.NewArray(CachedCodes.Select(code => code.Data));
        return node;
    }

    public override void DecodeData(JsonData node)
    {
        base.DecodeData(node);
        if (node.HasValue)
            CachedCodes = new(node[CachedCodesKey].Children.Select(data => new BonusCode(data)));
    }
}
