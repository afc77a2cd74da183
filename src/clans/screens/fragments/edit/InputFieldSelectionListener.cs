namespace Vorlane.Clans.Controller.Fragments.Edit;

/// <summary>Reports each time its field gains focus; losing it reports nothing.</summary>
public sealed class InputFieldSelectionListener(TextField inputField) : Component
{
    private bool isFocused;

    public event Block? OnSelected;

    protected override void OnStart() => isFocused = inputField.IsFocused;

    protected override void OnUpdate()
    {
        if (inputField.IsFocused == isFocused)
            return;
        if (inputField.IsFocused)
            OnSelected.SafeInvoke();
        isFocused = inputField.IsFocused;
    }
}
