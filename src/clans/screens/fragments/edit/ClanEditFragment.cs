using System.Collections;
using System.Globalization;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.CountrySelection;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.Edit;

/// <summary>The sections and controls of the editor that its template builds.</summary>
public sealed record ClanEditParts(
    SceneObject ClanNameContainer,
    SceneObject ClanDescContainer,
    SceneObject ClanIconContainer,
    SceneObject CountryContainer,
    SceneObject EntryContainer,
    SceneObject PrivacyContainer,
    SceneObject DisbandClanContainer,
    Label Title,
    IReadOnlyList<Label> SubmitButtonTitles,
    ErrorInputView NameError,
    ErrorInputView DescError,
    IconEditController IconEdit,
    CountrySelector CountrySelector,
    Toggle ClanPublicToggle,
    Toggle ClanPrivateToggle,
    ClanEditSubmitControl SubmitControl,
    Button DisbandClanButton,
    ScoreRequirementEditController ScoreEdit,
    SceneObject ContentRectTransform)
{
    public IReadOnlyList<SpritePackView> ScoreImages { get; init; } = [];

    public IReadOnlyList<SpritePackView> CurrencyImages { get; init; } = [];
}

/// <summary>
/// Founds a clan, or edits the player's own: its administrator changes everything and may disband it, a moderator only the crest and
/// the requirement. An edit can be saved once something differs.
/// </summary>
public sealed class ClanEditFragment(SceneObject container, ScrollView? scroll, ClanEditParts parts) : ClanFragment(container, scroll)
{
    // How much of the page's ground lies over the form while it is sent: enough to quiet it and take its taps, not to hide it.
    private const float SendingVeil = 0.7f;

    private ClanCore core = null!;
    private ClansConfiguration configuration = null!;
    private NotificationsFeature? notifications;
    private AlertsFeature? alerts;
    private Block? onClanCreateOrUpdate;
    private Block? onClanDelete;
    private ClanEdit? oldEdit;
    private ClanEdit edit = new("");
    private bool canShowErrors;
    private bool requesting;

    public override ClanFragmentKind Kind => ClanFragmentKind.ClanEdit;

    public ClanEditParts Parts => parts;

    /// <summary>The player's role as the page opened; none founds a clan.</summary>
    public ClanRole Role { get; private set; }

    public ClanEdit Edit => edit;

    /// <summary>The content's height that brings the description into view.</summary>
    public float FullSettingsOffset { get; init; }

    public float TransitionStep { get; init; } = Theme.Transition;

    private StateExtendedInputField NameInput => parts.NameError.InputField;

    private StateExtendedInputField DescInput => parts.DescError.InputField;

    private bool CreateMode => Role < ClanRole.Member;

    public void Inject(ClanCore clanCore, ClanFullSettings settings, Block? onCreateOrUpdate, Block? onDelete)
    {
        (core, configuration, onClanCreateOrUpdate, onClanDelete) = (clanCore, settings.Configuration, onCreateOrUpdate, onDelete);
        parts.CountrySelector.Inject(settings.ProfileConfiguration.Countries);
        parts.SubmitControl.Inject(clanCore.State.Game, clanCore.Params);
        parts.IconEdit.Inject(configuration.ClanIcons);
        parts.ScoreEdit.Inject(configuration.MinScoreInviteRequirement, configuration.MaxScoreInviteRequirement, configuration.StepScoreInviteRequirement);
        foreach (var image in parts.ScoreImages)
            image.SetSpritePack(settings.ScoreIconPack);
        foreach (var image in parts.CurrencyImages)
            image.SetSpritePack(settings.HardCurPack);
    }

    public void OnSubmitClick()
    {
        if (CreateMode)
            CreateRequest();
        else
            UpdateRequest();
    }

    public void OnDisbandClick()
    {
        if (Role == ClanRole.Administrator)
            alerts?.AddAlert(AlertsBuilder.CreateDestroyClanAlert(DisbandRequest, null));
    }

    public void OnNameEdit(string text)
    {
        edit.Title = text;
        CheckLengthAlert(text.Length, ValidateHelper.ClanNameMaxLength, parts.NameError);
        FollowTyping();
    }

    public void OnNameEditEnd(string text)
    {
        edit.Title = text;
        CheckEditValidity();
    }

    public void OnDescEdit(string text)
    {
        edit.Description = text;
        CheckLengthAlert(text.Length, ValidateHelper.ClanDescMaxLength, parts.DescError);
        FollowTyping();
    }

    public void OnDescSelected() => OnDescEdit(DescInput.Text);

    public void OnDescEditEnd(string text)
    {
        edit.Description = text;
        CheckEditValidity();
    }

    public void OnCountryChanged(string code)
    {
        edit.Country = code;
        CheckEditValidity();
    }

    public void OnScoreRequirementChanged()
    {
        edit.JoinRequirement = parts.ScoreEdit.Score;
        CheckEditValidity();
    }

    public void OnPublicToggleChanged(bool isOn) => UpdatePrivacy(true, isOn);

    public void OnPrivateToggleChanged(bool isOn) => UpdatePrivacy(false, isOn);

    public void UpdatePrivacy(bool isPublic, bool isOn)
    {
        if (!isOn)
            return;
        edit.IsPublic = isPublic;
        CheckEditValidity();
    }

    public void CheckEditValidity()
    {
        if (!CreateMode && ClanEdit.Equals(oldEdit, edit))
        {
            parts.NameError.IsError = parts.DescError.IsError = false;
            parts.SubmitControl.ButtonActive = false;
            return;
        }

        var error = ValidateHelper.GetClanNameValidationError(edit.Title);
        var showsError = canShowErrors && error is not null;
        parts.SubmitControl.ButtonActive = !showsError;
        parts.NameError.IsError = showsError;
        if (showsError)
            parts.NameError.ErrorMessage = VLGC.Features.Localization().Get(error!);
        parts.DescError.IsError = false;
    }

    /// <summary>
    /// The save button follows the form as the player types, so that the first tap on it saves; what is wrong is said only once the
    /// editing ends.
    /// </summary>
    private void FollowTyping()
    {
        var unchanged = !CreateMode && ClanEdit.Equals(oldEdit, edit);
        var refused = canShowErrors && ValidateHelper.GetClanNameValidationError(edit.Title) is not null;
        parts.SubmitControl.ButtonActive = !unchanged && !refused;
    }

    protected override void OnCreate()
    {
        notifications = VLGC.Features.Notifications();
        alerts = VLGC.Features.Alerts();
        parts.SubmitControl.SubmitButton.Clicked += OnSubmitClick;
        parts.DisbandClanButton.Clicked += OnDisbandClick;
        NameInput.Limit = ValidateHelper.ClanNameMaxLength;
        DescInput.Limit = ValidateHelper.ClanDescMaxLength;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Role = core.State.User is { } user && core.State.Clan is not null ? user.Role : ClanRole.None;
        Prepare(Role);
        parts.SubmitControl.ButtonActive = true;
        NameInput.Changed += OnNameEdit;
        NameInput.EditEnded += text =>
        {
            OnNameEditEnd(text);

            // Only Enter goes on to the description: a tap elsewhere, on the save button above all, must find its target where it was.
            if (parts.SubmitControl.ButtonActive && IsRunning && NameInput.LastEnd == EditEnd.Submitted)
                FocusDescriptionInputField();
        };
        DescInput.Changed += OnDescEdit;
        DescInput.EditEnded += OnDescEditEnd;
        Object.Add(new InputFieldSelectionListener(DescInput)).OnSelected += OnDescSelected;
        parts.ClanPublicToggle.Changed += OnPublicToggleChanged;
        parts.ClanPrivateToggle.Changed += OnPrivateToggleChanged;
        parts.ScoreEdit.OnScoreChanged += OnScoreRequirementChanged;
        parts.IconEdit.OnIconChange += CheckEditValidity;
        parts.CountrySelector.OnCountryChange.AddListener(OnCountryChanged);
        if (string.IsNullOrEmpty(edit.Title) && parts.ClanNameContainer.Active)
            NameInput.StartEditing();
        CheckEditValidity();
        StartRoutine(PostStart());
    }

    protected override void OnDestroy()
    {
        parts.CountrySelector.OnCountryChange.RemoveListener(OnCountryChanged);
        base.OnDestroy();
    }

    private void Prepare(ClanRole role)
    {
        var (create, moderator, administrator) = (role < ClanRole.Member, role == ClanRole.Moderator, role == ClanRole.Administrator);
        parts.ClanNameContainer.Active = parts.ClanDescContainer.Active = parts.CountryContainer.Active =
            parts.PrivacyContainer.Active = create || administrator;
        parts.ClanIconContainer.Active = parts.EntryContainer.Active = create || moderator || administrator;
        parts.DisbandClanContainer.Active = administrator;

        var playerId = core.State.ProfileCache?.LocalPlayer.Id ?? core.State.Game?.PlayerId;
        if (create)
        {
            // The form is the draft itself, so that everything the player sets is kept as it changes.
            if (core.FoundingDraft is not { } draft || draft.AdminId != playerId)
                core.FoundingDraft = draft = new ClanEdit(playerId) { Icon = new PredefinedIcon(), IsPublic = true };
            edit = draft;
            oldEdit = null;
        }
        else
        {
            edit = new ClanEdit(playerId, core.State.Clan);
            oldEdit = edit.Clone();
        }

        var texts = VLGC.Features.Localization();
        parts.Title.Text = texts.Get(create ? "CLANS_CREATE_CLAN_TITLE" : "CLANS_EDIT_CLAN_TITLE");
        foreach (var label in parts.SubmitButtonTitles)
            label.Text = texts.Get(create ? "CLANS_CREATE" : "CLANS_SAVE", Modificator.DontModify);
        parts.SubmitControl.IsClanCreate = create;
        parts.SubmitControl.Refresh();

        NameInput.SetSilently(edit.Title ?? "");
        DescInput.SetSilently(edit.Description ?? "");
        NameInput.UpdateVisualState();
        DescInput.UpdateVisualState();
        parts.ClanPublicToggle.SetSilently(edit.IsPublic);
        parts.ClanPrivateToggle.SetSilently(!edit.IsPublic);
        parts.IconEdit.SetIcon(edit.Icon);
        if (parts.IconEdit.Icon is { } shown)
            edit.Icon = shown;

        // Quietly, so that the form's own value is no change; a minimum above 0 keeps the stepper on its own lowest value.
        var requirement = create ? Math.Max(Math.Max(0, configuration.MinScoreInviteRequirement), edit.JoinRequirement) : edit.JoinRequirement;
        parts.ScoreEdit.OnScoreChanged -= OnScoreRequirementChanged;
        parts.ScoreEdit.Score = requirement;
        parts.ScoreEdit.SetupView();
        edit.JoinRequirement = parts.ScoreEdit.Score;
        if (oldEdit is not null)
            oldEdit.JoinRequirement = edit.JoinRequirement;
    }

    private IEnumerator PostStart()
    {
        if (!parts.CountryContainer.Active)
            yield break;
        yield return Wait.EndOfFrame;
        var country = Role == ClanRole.Administrator ? core.State.Clan?.Country
            : CreateMode && !string.IsNullOrEmpty(edit.Country) ? edit.Country : core.State.Game?.Country;
        parts.CountrySelector.Initiate(country);
        canShowErrors = true;
        NameInput.UpdateVisualState();

        // A clan's country that the list lacks reads as the list's own choice, which is no change of the player's.
        if (oldEdit is not null)
        {
            oldEdit.Country = parts.CountrySelector.Selected;
            CheckEditValidity();
        }
    }

    private static void CheckLengthAlert(int length, int maximum, ErrorInputView view)
    {
        if (length < Math.Max(0, maximum - 10))
        {
            view.IsError = false;
            return;
        }

        // Within the limit, which the field holds, the count only says how much room is left: nothing is wrong yet.
        view.ShowHint(string.Create(CultureInfo.InvariantCulture, $"{length}/{maximum}"));
    }

    private void FocusDescriptionInputField()
    {
        var content = parts.ContentRectTransform;
        content.MoveTo(Axis.Vertical, FullSettingsOffset, TransitionStep).Eased(Ease.InOutQuad);
    }

    private void CreateRequest()
    {
        if (!BeginRequest())
            return;
        core.CreateClanRequest(edit, Done, (code, message) =>
        {
            Log.Info(FormattableString.Invariant($"Create error: {code}; {message}."));
            if (Disposed)
                return;
            if (!core.State.Validated)
            {
                AfterRevalidation(() => core.State.IsUserInClan, () =>
                {
                    core.ChargeFoundingAfterLostAnswer();
                    Done();
                }, () => ShowCreateError(code));
                return;
            }

            ShowCreateError(code);
        }, SendUnderLoader);
    }

    // Until the price is allowed the form stays in sight, under the crystals offer or the confirmation; a second tap meanwhile is not
    // a second request.
    private bool BeginRequest()
    {
        if (requesting)
            return false;
        requesting = true;
        return true;
    }

    private void SendUnderLoader(Block send)
    {
        if (Disposed)
            return;

        // The form stays in sight under the spinner, so the founder sees what she is sending rather than a blank page.
        ShowLoader("", Background.WithAlpha(SendingVeil));
        AfterLoaderDelay(() => send());
    }

    private void EndRequest()
    {
        requesting = false;
        HideLoader();
    }

    private void ShowCreateError(long code)
    {
        // The player may have taken some crystals on the way, and not enough.
        parts.SubmitControl.Refresh();
        var declined = (GameErrorCodes)code is GameErrorCodes.NotEnoughMoney or GameErrorCodes.PurchaseCanceled;
        if (!declined)
            Banner("CLANS_NOTIF_ERROR_CREATE_CLAN");
        EndRequest();
        if (!declined)
            ShowError(CreateRequest);
    }

    /// <summary>
    /// The answer was lost, so the server may have acted: the state is checked first, and the page ends as the command would have if it
    /// did, or shows its error if it did not.
    /// </summary>
    private void AfterRevalidation(Func<bool> acted, Action done, Action failed) => core.Validate(() =>
    {
        if (Disposed)
            return;
        if (acted())
            done();
        else
            failed();
    }, (code, message) =>
    {
        Log.Info(FormattableString.Invariant($"OnValidateFailed: {code}; {message}"));
        if (!Disposed)
            failed();
    });

    private void UpdateRequest()
    {
        if (!BeginRequest())
            return;
        core.UpdateClanRequest(edit, Done, (code, message) =>
        {
            Log.Info(FormattableString.Invariant($"Update error: {code}; {message}."));
            if (Disposed)
                return;
            Banner("CLANS_NOTIF_ERROR_UPDATE_CLAN");
            parts.SubmitControl.Refresh();
            EndRequest();
            if ((GameErrorCodes)code is not (GameErrorCodes.PurchaseCanceled or GameErrorCodes.NotEnoughMoney))
                ShowError(UpdateRequest);
        }, SendUnderLoader);
    }

    private void DisbandRequest()
    {
        ShowLoader("", Background);
        AfterLoaderDelay(() => core.DeleteClan(() =>
        {
            if (Disposed)
                return;
            onClanDelete.SafeInvoke();
            CloseRequest();
        }, (code, message) =>
        {
            Log.Info(FormattableString.Invariant($"Disband error: {code}; {message}"));
            if (Disposed)
                return;
            if (!core.State.Validated)
            {
                AfterRevalidation(() => !core.State.IsUserInClan, Disbanded, DisbandFailed);
                return;
            }

            DisbandFailed();
        }));

        void Disbanded()
        {
            onClanDelete.SafeInvoke();
            CloseRequest();
        }

        void DisbandFailed()
        {
            Banner("CLANS_NOTIF_ERROR_DISBAND_CLAN");
            HideLoader();
            ShowError(DisbandRequest);
        }
    }

    private void Done()
    {
        if (Disposed)
            return;
        onClanCreateOrUpdate.SafeInvoke();
        CloseRequest();
    }

    private void Banner(string key) =>
        notifications?.ShowNotification(NotificationType.Warning, VLGC.Features.Localization().Get(key, Modificator.DontModify));
}
