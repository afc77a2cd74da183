/*
 * Puts the story's steps on screen one after another. StepChange stores a request and ShowSteps
 * works it off through ShowStep, which gets the pictures, finishes the last answer and then leads
 * to the name screen, the wardrobe or a speech bubble. Closing the name screen requests the same
 * step again, while leaving the wardrobe takes an answer. OnNextStep drops answers for as long as
 * isAnswerLock is set.
 */
using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;

namespace Vorlane.Game.UI.StoryUI;

// Showing a step.
public sealed partial class StoryPanel
{
    /// <summary>Lets the reveal end, and the place be seen, before the first words.</summary>
    private const double FirstStepDelay = 0.75;

    /// <summary>The head start of the container that closes over the one that opens.</summary>
    private const double HandOverDelay = 0.25;

    private (StepData Step, bool ShowPersonName)? nextToShow;
    private PersonContainer? oldPersonContainer;
    private StepType oldStepType;
    private bool isWardrobeLast;

    /// <summary>A step is being shown, and answers are ignored.</summary>
    private bool isAnswerLock;

    /// <summary>Steps are shown one at a time: one that is asked for meanwhile waits its turn, and gives way to a newer one.</summary>
    private void StepChange(StepData step, bool showPersonName)
    {
        // Overwrites a request that still waits: if steps 5 and 6 are asked for while 4 is shown,
        // only 6 follows.
        nextToShow = (step, showPersonName);
        if (!isAnswerLock)
            ShowSteps().Forget();
    }

    private async Task ShowSteps()
    {
        isAnswerLock = true;
        try
        {
            while (!IsDestroyed && nextToShow is var (step, showPersonName))
            {
                // Cleared before the await, so that a request made while this step is shown
                // survives for the next pass.
                nextToShow = null;
                await ShowStep(step, showPersonName);
            }
        }
        finally
        {
            // Released even if a step throws; otherwise no later step or answer would get through.
            isAnswerLock = false;
        }
    }

    private async Task ShowStep(StepData step, bool showPersonName)
    {
        // Read before any wait: at a story's end the flag is cleared right after its first step is published.
        var isStarted = Story.IsStarted;
        var isWardrobe = step.WardrobeState == WardrobeState.Start;
        if (!await ReadyPictures(step))
            return;

        // A wardrobe step leaves the last place up; OnStartChoose brings the next one in behind
        // the wardrobe.
        if (!isWardrobe)
            Background.Show(pictures.Background(step));

        // An answer taken through the wardrobe had no button pressed, so only its award is played.
        await FinishLastAnswer(animate: !isWardrobe && !isWardrobeLast);
        isWardrobeLast = isWardrobe;
        if (IsDestroyed)
            return;

        if (!isStarted)
        {
            Array.ForEach(Containers, container => container.Object.Active = false);
            AnswerContainer.Object.Active = false;

            // The start screen asks for this step again when it closes.
            if (showPersonName && !Router.IsOpen(RouterLink.StartStory))
                await GoToPersonName(step);

            return;
        }

        // Read ahead of Init, so that the delay below depends on the state before this step's
        // answers went in.
        var isFirst = !AnswerContainer.Initialized;
        AnswerContainer.Object.Active = !isWardrobe;
        if (!isWardrobe)
            await AnswerContainer.Init(StoriesState, step.Answers, PriceCoef);

        if (isFirst)
            await Wait.Seconds(FirstStepDelay);

        if (IsDestroyed)
            return;

        if (isWardrobe)
        {
            await CloseOldContainer();
            await GoToWardrobe(step.Person);
        }
        else
        {
            AnswerContainer.StartShowAnimations();
            await ShowBubble(step);
        }
    }

    private async Task ShowBubble(StepData step)
    {
        var container = step.Person switch
        {
            null => DescriptionContainer,
            { IsMain: true } => MainContainer,
            _ => PersonContainer,
        };
        var goesOn = container == oldPersonContainer && container.Object.Active;
        // Started here but not awaited, so that both containers move together. It has to come
        // before the assignment below, because closing uses the old container and its step type.
        var closing = goesOn ? Task.CompletedTask : CloseOldContainer();
        container.Object.Active = true;
        if (!goesOn)
            container.InitAnimation();

        if (step.Person is { } person)
            LoadPerson(container, step, person);

        container.SetText(PersonsState, StoryId, step);
        container.SetDialogContainerState(step.StepType);
        (oldPersonContainer, oldStepType) = (container, step.StepType);
        if (goesOn)
        {
            await container.StartNewMessageAnimation(step.StepType);
            return;
        }

        // With nothing to close the task is already complete, and the bubble opens without the
        // head start.
        if (!closing.IsCompleted)
            await Wait.Seconds(HandOverDelay);

        await Task.WhenAll(closing, container.StartAnimation(step.StepType), StartBackgroundAnimation(step.Person));
    }

    private async Task CloseOldContainer()
    {
        // Containers hidden by a story that has not started count as closed already.
        if (oldPersonContainer is not { Object.Active: true } old)
            return;

        await old.StartCloseAnimation(oldStepType);
        old.Object.Active = false;
    }

    private Task StartBackgroundAnimation(PersonData? speaker) => speaker switch
    {
        null => BackgroundAnimator.StartCenterAnimation(),
        { IsMain: true } => BackgroundAnimator.StartLeftAnimation(),
        _ => BackgroundAnimator.StartRightAnimation(),
    };

    private void LoadPerson(PersonContainer container, StepData step, PersonData data)
    {
        var person = PersonsState.GetPerson(StoryId, data.EntityId);
        // Must precede the Outfit call below, which draws whatever CurrentClothes holds by then.
        if (step.PersonSetId.Length > 0 && person.GetClothes(step.PersonSetId) is { } clothes)
            person.SetClothes(step.PersonSetId, clothes.EntityId);

        var layers = pictures.Layers(data);
        container.SetPerson(
            step.PersonEmotionType,
            pictures.Outfit(data, person.CurrentClothes),
            layers.GetValueOrDefault(step.PersonEmotionType.ToImageType()),
            layers.GetValueOrDefault(PersonImageType.Head),
            layers.GetValueOrDefault(PersonImageType.Body));
    }

    private async Task GoToPersonName(StepData step)
    {
        BackgroundAnimator.StartCenterAnimation().Forget();
        if (await Router.GoToAsync(RouterLink.PersonName, PersonsState.GetMainPerson(StoryId), pictures.Background(step)) is not { } rout)
            return;

        // By the time this fires ShowStep has normally returned and freed the lock, so the request
        // starts a new loop. If navigation gave no route, nothing is subscribed and the step is
        // not repeated from here.
        rout.OnUnloaded.Subscribe(_ => StepChange(step, showPersonName: true)).Until(this);
        AudioController.StartSound(AudioType.StartStory);
    }
}
