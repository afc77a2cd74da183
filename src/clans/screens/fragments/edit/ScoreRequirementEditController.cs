/*
 * Holds a score with its bounds and step, and keeps two buttons and a label in line with it.
 * Presses and outside assignments both pass through the Score setter, which checks the bounds,
 * redraws, then raises OnScoreChanged. Inject has to come first: until then both bounds are zero
 * and any other score is refused.
 */
using System.Globalization;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.Edit;

/// <summary>Steps the score a clan asks of newcomers between its bounds; a value outside them is refused without a word.</summary>
public sealed class ScoreRequirementEditController(
    Button prevScoreButton, Button nextScoreButton, Label selectedScore, IReadOnlyList<Graphic> prevButtonImages, IReadOnlyList<Graphic> nextButtonImages)
    : Component
{
    private const float FadeSeconds = 0.2f;

    private double minScore;
    private double maxScore;
    private double stepScore;
    private double currentScore;

    public event Block? OnScoreChanged;

    public Color InteractableColor { get; init; } = Color.White;

    public Color NotInteractableColor { get; init; } = ColorUtils.FromHex(0xFFFFFF80);

    public Button PrevButton => prevScoreButton;

    public Button NextButton => nextScoreButton;

    public double Score
    {
        get => currentScore;
        set
        {
            // With bounds 0 to 1000, assigning 1200 leaves score, view and listeners untouched. An
            // accepted value raises the event even when it equals the current one.
            if (value < minScore || value > maxScore)
                return;
            currentScore = value;
            SetupView();
            OnScoreChanged.SafeInvoke();
        }
    }

    /// <summary>
    /// Bounds given the wrong way round are swapped: 500 and 100 become 100 to 500. The current
    /// score is neither clamped nor redrawn here, so set Score afterwards.
    /// </summary>
    public void Inject(double min, double max, double step) => (minScore, maxScore, stepScore) = (Math.Min(min, max), Math.Max(min, max), step);

    /// <summary>
    /// Clamped before assignment, because the setter would refuse an overshoot: at 30 with step 50
    /// and minimum 0, this lands on 0 and not on a rejected -20.
    /// </summary>
    public void OnPrevScoreSelected() => Score = Math.Max(currentScore - stepScore, minScore);

    public void OnNextScoreSelected() => Score = Math.Min(currentScore + stepScore, maxScore);

    public void SetupView()
    {
        // Bounds closer than 0.0001 count as equal, leaving nothing to step through, so both
        // buttons go dead.
        var fixedBounds = Math.Abs(maxScore - minScore) < 0.0001;
        prevScoreButton.Interactable = !fixedBounds && minScore < currentScore;
        nextScoreButton.Interactable = !fixedBounds && currentScore < maxScore;
        selectedScore.Text = currentScore.ToString(CultureInfo.InvariantCulture);
        SetupButtonImages(prevButtonImages, prevScoreButton.Interactable);
        SetupButtonImages(nextButtonImages, nextScoreButton.Interactable);
    }

    /// <summary>In real time, alpha included.</summary>
    public void SetupButtonImages(IReadOnlyList<Graphic> images, bool interactable)
    {
        foreach (var image in images)
        {
            // Ends a fade still running from an earlier press, so that two tweens do not pull one
            // image towards different colours.
            Tween.Kill(image);
            image.ColorTo(interactable ? InteractableColor : NotInteractableColor, FadeSeconds).InRealTime();
        }
    }

    protected override void OnStart()
    {
        prevScoreButton.Clicked += OnPrevScoreSelected;
        nextScoreButton.Clicked += OnNextScoreSelected;
    }
}
