using R3;
using Vorlane.Game.Configs;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Game.UI.StoryUI;

/// <summary>The animations of an answer button. One that is asked for while another runs is not played.</summary>
public sealed record AnswerAnimators(
    Animator Init, Animator Show, Animator Hide, Animator HideWithDelay, Animator Choose, Animator ChooseWithPrice)
{
    public bool AnyRunning => new[] { Init, Show, Hide, HideWithDelay, Choose, ChooseWithPrice }.Any(animator => animator.AnimationRunning);
}

/// <summary>One answer, in its plain or its paid look; also the button that goes on from a plain line.</summary>
public sealed class AnswerButton(PointerEvents pointerEvents, AnswerAnimators animators) : Component
{
    private const string NextKey = "READER_NEXT";

    private bool isAvailable;

    public Observable<PointerEvent> OnClick => pointerEvents.OnClick;

    public Answer? Answer { get; private set; }

    /// <summary>The plain look, for an answer that is free or has been paid for.</summary>
    public SceneObject? DefaultContainer { private get; init; }

    public Label? Text { private get; init; }

    /// <summary>The paid look.</summary>
    public SceneObject? HardContainer { private get; init; }

    public Label? HardText { private get; init; }

    public Label? Price { private get; init; }

    /// <summary>Holds the particles, which only the paid look emits. It is moved to the layer that all the buttons share.</summary>
    public SceneObject? ParticlesContainer { private get; init; }

    /// <summary>What the button shows and the reader charges. The rounding keeps 10 × (1 − 0.7) from becoming 4.</summary>
    public static double PriceOf(Answer answer, double priceCoef) => Math.Ceiling(Math.Round(answer.Price * priceCoef, 9));

    public static string GetText(Answer answer, string? language) =>
        LocalizeKey.Pick(language, answer.TextEU, answer.TextRU, answer.TextFR);

    /// <param name="priceCheck">The answer is free, or has been paid for.</param>
    public void Init(Answer answer, double priceCoef, SceneObject? starsContainer, bool priceCheck)
    {
        (Answer, isAvailable) = (answer, priceCheck);
        Price?.Text = answer.Price > 0 ? CurrencyLook.Plain(PriceOf(answer, priceCoef)) : "";
        HardContainer?.Active = !priceCheck;
        DefaultContainer?.Active = priceCheck;
        SetText(GetText(answer, LocalizeKey.GetLanguage()));
        foreach (var particles in ParticlesContainer?.GetInChildren<Particles>() ?? [])
            particles.Emits = !priceCheck;

        if (starsContainer is not null)
            ParticlesContainer?.SetParent(starsContainer);
    }

    public void SetText(string value) =>
        (isAvailable ? Text : HardText)?.Text = TextCase.Upper.Apply(value.Length > 0 ? value : VLGC.Features.Localization().Get(NextKey));

    public Task StartInitAnimation() => Run(animators.Init);

    public Task StartShowAnimation() => Run(animators.Show);

    public Task StartHideAnimation() => Run(animators.Hide);

    public Task StartHideDelayAnimation() => Run(animators.HideWithDelay);

    public Task StartChooseAnimation() => Run(animators.Choose);

    public Task StartChoosePriceAnimation() => Run(animators.ChooseWithPrice);

    public bool AnyAnimatorWork() => animators.AnyRunning;

    // The particles live on another layer, so they are shown and placed by hand.
    protected override void OnEnable() => ParticlesContainer?.Active = true;

    protected override void OnDisable() => ParticlesContainer?.Active = false;

    protected override void OnLateUpdate() => ParticlesContainer?.WorldPosition = Object.WorldPosition;

    private Task Run(Animator animator) => AnyAnimatorWork() ? Task.CompletedTask : animator.RunAnimation();
}
