namespace Vorlane.Game.Configs;

/// <summary>One way on from a step.</summary>
public sealed class Answer
{
    public Answer(string textRU, string textEU, string textFR, int price, int award, int nextStepId) =>
        SetData(textRU, textEU, textFR, price, award, nextStepId);

    /// <summary>Kept in the save once the answer has been paid for.</summary>
    public string EntityId { get; init; } = "";

    /// <summary>Empty for "continue", whatever the player's language. On a wardrobe step, the name of an outfit.</summary>
    public string TextRU { get; private set; } = "";

    /// <summary>The English text.</summary>
    public string TextEU { get; private set; } = "";
    public string TextFR { get; private set; } = "";

    /// <summary>Crystals that the answer costs; 0 is free.</summary>
    public int Price { get; private set; }

    /// <summary>Crystals that the answer gives.</summary>
    public int Award { get; private set; }

    /// <summary>Index of the next step in the chapter. Any value outside its steps ends the chapter.</summary>
    public int NextStepId { get; private set; }

    public void SetData(string textRU, string textEU, string textFR, int price, int award, int nextStepId) =>
        (TextRU, TextEU, TextFR, Price, Award, NextStepId) = (textRU, textEU, textFR, price, award, nextStepId);
}
