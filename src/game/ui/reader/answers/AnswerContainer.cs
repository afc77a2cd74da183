using Analytics;
using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;

namespace Vorlane.Game.UI.StoryUI;

/// <summary>Turns a step's answers into buttons and publishes the one that is tapped. It neither charges nor moves the story on.</summary>
/// <param name="choices">The column that takes the buttons.</param>
/// <param name="starsContainer">The layer for the flying stars.</param>
/// <param name="starsTarget">Where the stars of a paid answer fly to.</param>
public sealed class AnswerContainer(
    CanvasGroup choices,
    Func<AnswerButton> buttonTemplate,
    AnswerButton nextButton,
    SceneObject starsContainer,
    Func<Particles> starsTemplate,
    SceneObject starsTarget) : Component
{
    private const double ShowInterval = 0.1;
    private const float StarsFlight = 0.25f;

    private readonly List<AnswerButton> answerButtons = [];
    private StoriesState storiesState = null!;
    private Particles? movingStars;

    /// <summary>Publishes at any time, also during animations.</summary>
    public Subject<Answer> OnClick { get; } = new();

    public bool Initialized { get; private set; }

    private List<AnswerButton> ShownButtons => answerButtons.FindAll(button => button.Object.Active);

    /// <summary>Binds the answers to buttons, which stay unseen until <see cref="StartShowAnimations"/>.</summary>
    public async Task Init(StoriesState storiesState, IReadOnlyList<Answer> answers, double priceCoef)
    {
        this.storiesState = storiesState;
        choices.BlocksHits = false;
        if (!Initialized)
            Publish(nextButton);

        while (answerButtons.Count < answers.Count)
            answerButtons.Add(Publish(choices.Object.Attach(buttonTemplate())));

        foreach (var (index, button) in answerButtons.Index())
        {
            var answer = answers.ElementAtOrDefault(index);
            button.Object.Active = answer is { TextRU.Length: > 0 };
            if (answer is { TextRU.Length: > 0 })
                button.Init(answer, priceCoef, starsContainer, storiesState.AvailableAnswer(answer));
            else if (answer is not null)
                nextButton.Init(answer, priceCoef, null, priceCheck: false);
        }

        await Task.WhenAll(answerButtons.ConvertAll(button => button.StartInitAnimation()));

        // It covers the whole screen, so it must never be left over a choice.
        nextButton.Object.Active = answers is [{ TextRU.Length: 0 }];
        if (!Initialized)
            await nextButton.StartInitAnimation();

        Initialized = true;
    }

    public void StartShowAnimations() => ShowInTurn().Forget();

    /// <summary>Plays the chosen answer's button out, hides the others, and reports the choice.</summary>
    public async Task StartChooseAnimations(string id)
    {
        choices.BlocksHits = false;
        var shown = ShownButtons;
        var (freeChosen, paidChosen) = (false, false);
        List<Task> playing = [];
        foreach (var (index, button) in shown.Index())
        {
            // By its price alone: an answer bought earlier still sparkles.
            var isPaid = button.Answer!.Price > 0 && !freeChosen;
            if (button.Answer.EntityId != id)
            {
                playing.Add(isPaid ? button.StartHideDelayAnimation() : button.StartHideAnimation());
                continue;
            }

            (freeChosen, paidChosen) = (!isPaid, isPaid);
            playing.Add(isPaid ? Task.WhenAll(button.StartChoosePriceAnimation(), StartMovingStars(button)) : button.StartChooseAnimation());
            SendAnswerChoose(index + 1, button.Answer);
        }

        if (shown.Count >= 2)
            AudioController.StartSound(paidChosen ? AudioType.AnswerChooseCrystal : AudioType.AnswerChoose);

        if (nextButton.Object.Active)
            await nextButton.StartHideAnimation();

        await Task.WhenAll(playing);
    }

    private AnswerButton Publish(AnswerButton button)
    {
        button.OnClick.Subscribe(_ => OnClick.OnNext(button.Answer!)).Until(this);
        return button;
    }

    private async Task ShowInTurn()
    {
        if (nextButton.Object.Active)
            await nextButton.StartShowAnimation();

        List<Task> appearing = [];
        foreach (var button in ShownButtons)
        {
            appearing.Add(button.StartShowAnimation());
            await Wait.Seconds(ShowInterval);
        }

        // No answer takes a tap until all can be read: a click meant for the line before must not spend crystals,
        // and a button that is still coming in would not hear that it has to go.
        await Task.WhenAll(appearing);
        choices.BlocksHits = true;
    }

    private async Task StartMovingStars(SceneObject start)
    {
        movingStars ??= starsContainer.Attach(starsTemplate());
        movingStars.Object.WorldPosition = start.WorldPosition;
        movingStars.Play();
        await movingStars.Object.MoveWorldTo(starsTarget.WorldPosition, StarsFlight);
        movingStars.Stop();
    }

    private void SendAnswerChoose(int position, Answer answer) => AnalyticsHelper.SendAnswerChoose(
        AnalyticsHelper.NameOf(storiesState.CurrentStory.Value!.Data),
        storiesState.CurrentChapter.Value!.Id,
        storiesState.CurrentStep.Value!.Id,
        position,
        answer.Price);
}
