using Vorlane.Game.Configs;

namespace Vorlane.Game.UI.StoryUI;

/// <summary>A kind of bubble, and how the words in it are set.</summary>
public sealed record Bubble(AnimationStoryContainer Look, TextStyle Style, Vector2 Alignment);

/// <summary>Shows steps on one side of the screen: the speaker's portrait and name, and the text in its bubble.</summary>
/// <param name="dialogText">The text that a container opens with, and the one that leaves for a new message.</param>
/// <param name="dialogText2">The newest text.</param>
/// <param name="pointsText">The ornament that stands in for the name of a step without a person.</param>
public sealed class PersonContainer(
    Portrait portrait,
    IReadOnlyDictionary<StepType, Bubble> bubbles,
    Label dialogText,
    Label dialogText2,
    TextInfo nameText,
    SceneObject pointsText) : Component
{
    private StepType currentStep = StepType.Description;
    private StepType oldStep = StepType.Description;
    private string currentText = "";
    private string oldText = "";

    public static string GetText(StepData stepData, string? language) =>
        LocalizeKey.Pick(language, stepData.TextEU, stepData.TextRU, stepData.TextFR);

    /// <summary>A layer without a picture is left out.</summary>
    public void SetPerson(EmotionType emotionType, Picture? clothes, Picture? emotionImage, Picture? head, Picture? body) =>
        portrait.Show(emotionType, new Likeness(body, clothes, emotionImage, head));

    /// <summary>Hides everything, before the container opens.</summary>
    public void InitAnimation()
    {
        portrait.Object.Active = nameText.Object.Active = pointsText.Active = false;
        bubbles[currentStep].Look.Init();
    }

    public void SetText(PersonsState personsState, string storyId, StepData step)
    {
        var heroName = personsState.GetMainPerson(storyId)?.Name ?? "";
        if (step.Person is { IsMain: true })
            nameText.SetValue(TextCase.Upper.Apply(heroName));
        else if (step.Person is { } person)
            nameText.SetLocalizeKey(person.NameKey.Key);

        nameText.Object.Active = step.Person is not null;
        pointsText.Active = step.Person is null;
        oldText = currentText;
        currentText = GetText(step, LocalizeKey.GetLanguage())
            .Replace(StoryConfigKey.MainHeroKey, heroName, StringComparison.Ordinal);
        dialogText.Text = dialogText2.Text = currentText;
    }

    public void SetDialogContainerState(StepType stepType)
    {
        if (stepType == StepType.None)
            throw new ArgumentException("Step type None exception.");

        (oldStep, currentStep) = (currentStep, stepType);
        foreach (var (type, bubble) in bubbles)
            bubble.Look.Object.Active = type == stepType;

        portrait.Object.Active = IsRunning && stepType != StepType.Description;
        Dress(dialogText, stepType);
        Dress(dialogText2, stepType);
    }

    public Task StartAnimation(StepType stepType) => bubbles[stepType].Look.StartOpenAnimation();

    public Task StartCloseAnimation(StepType stepType) => bubbles.GetValueOrDefault(stepType)?.Look.StartCloseAnimation() ?? Task.CompletedTask;

    public Task StartNewMessageAnimation(StepType stepType)
    {
        if (!bubbles.TryGetValue(stepType, out var bubble))
            return Task.CompletedTask;

        dialogText.Text = oldText;
        Dress(dialogText, oldStep);
        return bubble.Look.StartNewMessageAnimation();
    }

    // The portrait stands on a layer of its own.
    protected override void OnDisable() => portrait.Object.Active = false;

    private void Dress(Label label, StepType stepType)
    {
        var (_, style, alignment) = bubbles[stepType];
        (label.Style, label.Color, label.Alignment) = (style, style.Color, alignment);
    }
}
