namespace Vorlane.KUVO.Modules.Codes;

/// <summary>What one pass over the codes has to tell the player.</summary>
internal sealed class CodeApplicationProgress
{
    public BonusData BonusData { get; private set; }

    public bool RequiresRestart { get; private set; }

    public void AddFrom(BonusData granted) => BonusData += granted;

    public void RequireRestart() => RequiresRestart = true;
}
