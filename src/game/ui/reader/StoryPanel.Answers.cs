using Analytics;
using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.Save.Models;
using Vorlane.Game.Shop;
using Vorlane.Game.UI.Wardrobe;

namespace Vorlane.Game.UI.StoryUI;

// Taking an answer, from a button, from the wardrobe or by the debug autoplay.
public sealed partial class StoryPanel
{
    private const int MostScreenEventsInChapter = 100;

    private string? lastAnswerEntityId;
    private int nextStepAnalytics;

    /// <summary>The share of an answer's price that is shown and charged.</summary>
    private double PriceCoef => 1 - (double)GameConfig.ProCoef;

    /// <summary>Another screen has the player's attention, even if it has yet to load.</summary>
    private static bool IsInterrupted => Router.IsOpen(RouterLink.StartStory) || Router.IsOpen(RouterLink.PersonName);

    protected override void OnUpdate()
    {
        if (IsReady && World.DebugState is { Autoclicker.Value: true } && !ScreenFader.IsFading
            && CurrentStep is { WardrobeState: WardrobeState.None, Answers: [var only] }
            && only.NextStepId >= 0 && only.NextStepId < Chapter.Steps.Count)
        {
            AnswerContainer.OnClick.OnNext(only);
        }
    }

    private void OnNextStep(Answer answer, bool isFree)
    {
        if (isAnswerLock || IsInterrupted || !CurrentStep.Answers.Contains(answer))
            return;

        if (answer.Award > 0)
            Award.Promise(answer.Award, crystals => ShoppingManager.AddCurrency(CurrencyType.Crystal, crystals));
        else if (!isFree && !StoriesState.AvailableAnswer(answer) && !Buy(answer))
            return;

        var step = CurrentStep;
        lastAnswerEntityId = answer.EntityId;
        SendNextScreen(answer);
        StoriesState.NextStep(answer);

        // An answer that leads back to its own step changes nothing that the reader would hear of.
        if (answer.NextStepId == step.Id)
            StepChange(step, showPersonName: true);
    }

    private bool Buy(Answer answer)
    {
        var amount = new CurrencyAmount(AnswerButton.PriceOf(answer, PriceCoef));
        if (!ShoppingManager.TakeCurrency(CurrencyType.Crystal, amount))
        {
            NotEnoughCurrencyPanel.Open(amount, CurrencyType.Crystal);
            return false;
        }

        StoriesState.OpenAnswer(Story, answer);
        return true;
    }

    /// <summary>Plays what the answer taken last has left to the next step: its button's animation, and its award.</summary>
    private async Task FinishLastAnswer(bool animate)
    {
        var chosen = lastAnswerEntityId;
        lastAnswerEntityId = null;
        if (animate && chosen is not null)
            await AnswerContainer.StartChooseAnimations(chosen);

        await Award.Present();
    }

    private void SendNextScreen(Answer answer)
    {
        if (nextStepAnalytics++ < MostScreenEventsInChapter)
            AnalyticsHelper.SendNextScreen(AnalyticsHelper.NameOf(Story.Data), Chapter.Id, answer.NextStepId);
    }

    private async Task GoToWardrobe(PersonData? data)
    {
        if (data is null || IsDestroyed)
            return;

        AudioController.StartSound(AudioType.MenuClick);
        var person = PersonsState.GetPerson(StoryId, data.EntityId);
        if (await Router.GoToAsync(RouterLink.Wardrobe, person, pictures.Layers(data)) is not { } rout)
            return;

        rout.Screen?.Get<WardrobePanel>()?.OnStartChoose.Subscribe(_ => OnStartChoose()).Until(this);
        rout.OnUnloaded.Subscribe(_ => OnWardrobeUnload(person)).Until(this);
    }

    /// <summary>Puts the next place behind the wardrobe before that has gone.</summary>
    private void OnStartChoose()
    {
        if (Chapter.Steps.ElementAtOrDefault(CurrentStep.Id + 1) is { } next && pictures.Background(next) is { } place)
            Background.Show(place);
    }

    /// <summary>The outfit was paid for in the wardrobe. One that no answer names takes the first, so that the story can go on.</summary>
    private void OnWardrobeUnload(PersonInfo person)
    {
        if (CurrentStep is { WardrobeState: WardrobeState.Start, Answers: [var first, ..] answers })
            OnNextStep(answers.FirstOrDefault(answer => answer.TextRU == person.CurrentClothes.Name) ?? first, isFree: true);
    }
}
