using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.KUVO.Modules.Codes;
using Vorlane.UI;
using static Vorlane.KUVO.Modules.Codes.BonusCodeValidator;

namespace Vorlane.GameCore.Features.Settings.Panels;

/// <summary>Takes a bonus code, or a link that carries one, and redeems it. What the code grants is announced by the codes module.</summary>
public sealed class CouponPanel(PanelParts parts, ErrorInputView errorInputView, CouponFaces faces) : CorePanel(parts)
{
    private KUVOFeature? kuvo;
    private BonusCodeValidator? validator;
    private bool loaderActive;

    public required Button CloseButton { get; init; }

    public required Button ApplyButton { get; init; }

    /// <summary>Pastes the clipboard.</summary>
    public required Button BufferButton { get; init; }

    public required CouponKeyboardLift KeyboardLift { get; init; }

    private StateExtendedInputField InputField => errorInputView.InputField;

    protected override void InjectFinished()
    {
        base.InjectFinished();
        kuvo = VLGC.Features.GetFeature<KUVOFeature>();
        validator = kuvo?.GetBonusCodeValidator();
    }

    protected override void OnStart()
    {
        CloseButton.Clicked += () => CloseRequest();
        BufferButton.Clicked += OnBufferButtonPressed;
        ApplyButton.Clicked += OnApplyButtonPressed;
        InputField.Changed += _ => MarkAsWrong(false);
        InputField.EditEnded += _ =>
        {
            if (InputField.LastEnd == EditEnd.Submitted)
                OnApplyButtonPressed();
        };

        if (!InsertCode())
            InputField.Text = "";
        InputField.StartEditing();
    }

    private DataValidationType Validate() => validator?.ValidateCodeOrLink(InputField.Text) ?? DataValidationType.None;

    // Answers whether the clipboard held a code or a link.
    private bool InsertCode()
    {
        InputField.Text = Application.Clipboard.Trim();
        InputField.UpdateVisualState();
        return Validate() != DataValidationType.None;
    }

    private void OnBufferButtonPressed()
    {
        if (!loaderActive)
            MarkAsWrong(!InsertCode());
    }

    private void OnApplyButtonPressed()
    {
        if (loaderActive)
            return;

        var type = Validate();
        MarkAsWrong(type == DataValidationType.None);
        if (type == DataValidationType.None)
            return;

        SetLoading(true);
        var code = type == DataValidationType.Link ? validator?.ParseCodeFromLink(InputField.Text) : InputField.Text;
        kuvo?.RequestCode(code, OnCouponSuccess, OnCouponFail);
    }

    // The player may have closed the panel by the time either answer comes.
    private void OnCouponSuccess()
    {
        if (!IsDestroyed)
            Close();
    }

    private void OnCouponFail(long code, string? message)
    {
        if (IsDestroyed)
            return;
        MarkAsWrong(true);
        SetLoading(false);

        // Locking the field while the code was checked took its caret, and the player goes on typing to mend the code.
        InputField.StartEditing();
    }

    private void SetLoading(bool loading)
    {
        (loaderActive, InputField.Interactable) = (loading, !loading);
        faces.Show(loading ? CouponFaces.AnimationType.Loading : CouponFaces.AnimationType.Idle);
    }

    private void MarkAsWrong(bool wrong)
    {
        errorInputView.IsError = wrong;
        KeyboardLift.Recalculate();
    }
}
