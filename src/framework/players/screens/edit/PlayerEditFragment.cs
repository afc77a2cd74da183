using System.Collections;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.CountrySelection;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Icons;
using Vorlane.GameServer.Controllers.Common;
using Vorlane.GameServer.Helpers;
using Vorlane.UI;

namespace Vorlane.GameServer.Controllers.Fragments;

/// <summary>Changes the player's nickname, avatar and country, for a price. There is nothing to pay for until one of them differs.</summary>
public sealed class PlayerEditFragment(SceneObject container, ScrollView? scroll) : PlayerFragment(container, scroll)
{
    private PlayerCore playerCore = null!;
    private LocalizationFeature localization = null!;

    public required ErrorInputView NameError { get; init; }
    public required IconEditController EditController { get; init; }
    public required CountrySelector CountrySelector { get; init; }
    public required ProfileCompleteEditSubmitControl SubmitControl { get; init; }
    public required IReadOnlyList<SpritePackView> CurrencyImages { get; init; }

    public override PlayerFragmentKind Kind => PlayerFragmentKind.PlayerEdit;

    private StateExtendedInputField NameInput => NameError.InputField;

    private LocalPlayerProfile Stored => playerCore.ProfileCache?.LocalPlayer ?? throw new InvalidOperationException("The game has not connected.");

    public void Inject(
        PlayerCore core, LocalizationFeature texts, SpritePack? hardCurrencyIcon, PredefinedIconsContainer playerIcons, CountriesContainer countries)
    {
        (playerCore, localization) = (core, texts);
        EditController.Inject(playerIcons);
        SubmitControl.Inject(core.Game, core.Params.UpdatePlayerCost);
        CountrySelector.Inject(countries);
        foreach (var image in CurrencyImages)
            image.SetSpritePack(hardCurrencyIcon);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SubmitControl.ButtonActive = false;
        SubmitControl.SubmitButton.Clicked += OnUpdateRequest;

        NameInput.Text = Stored.Nickname;
        NameInput.UpdateVisualState();
        NameError.SetUpForNickname();
        NameInput.EditEnded += _ => CheckChanges();

        EditController.SetIcon(Stored.Icon.Clone());
        EditController.OnIconChange += CheckChanges;
        CountrySelector.OnCountryChange.AddListener(_ => CheckChanges());
        StartRoutine(OpenCountriesOnceLaidOut());
    }

    private IEnumerator OpenCountriesOnceLaidOut()
    {
        yield return Wait.EndOfFrame;
        CountrySelector.Initiate(Stored.Country);
    }

    private void CheckChanges()
    {
        // A field that goes down with the page ends its editing too.
        if (!IsRunning)
            return;

        SubmitControl.ButtonActive = NameError.ValidateNickname(localization)
            && (NameInput.Text != Stored.Nickname || CountrySelector.Selected != Stored.Country || !Icon.Equals(EditController.Icon, Stored.Icon));
    }

    private void OnUpdateRequest()
    {
        ShowLoader("", Background);
        AfterLoaderDelay(() =>
            playerCore.UpdatePlayerRequest(NameInput.Text, EditController.Icon, CountrySelector.Selected, CloseRequest, OnUpdateFailed));
    }

    private void OnUpdateFailed(long code, string? message)
    {
        Log.Info(FormattableString.Invariant($"OnUpdateFailed: {code}; {message}"));
        AfterLoaderDelay(() =>
        {
            HideLoader();

            // Trying again would neither fill the purse nor change the player's mind.
            if ((GameErrorCodes)code is not (GameErrorCodes.NotEnoughMoney or GameErrorCodes.PurchaseCanceled))
                ShowError(OnUpdateRequest);
        });
    }
}
