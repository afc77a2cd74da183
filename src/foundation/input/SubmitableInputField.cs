namespace Vorlane.Utils;

/// <summary>A text field that tells its owner whether an edit ended in a submit or was given up.</summary>
public class SubmitableInputField(TextFieldParts parts) : TextField(parts)
{
    /// <summary>Ask from an <see cref="TextField.EditEnded"/> handler. False after Escape, after a tap elsewhere and at any other time.</summary>
    public bool IsSubmitNow => IsEndingEdit && LastEnd == EditEnd.Submitted;
}
