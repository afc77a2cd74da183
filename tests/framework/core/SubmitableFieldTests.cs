/*
 * Checks that an input field counts as submitted while the end of an edit by Enter is announced,
 * and not after Escape or a tap elsewhere.
 */
using Vorlane.Look;
using Vorlane.Utils;

namespace Vorlane.Framework.Tests.Core;

public sealed class SubmitableFieldTests : Stage
{
    [Fact]
    public void Only_enter_submits_an_edit()
    {
        var field = Root.Attach(Kit.FieldFace(out var parts, null).DockTop(50).Add(new SubmitableInputField(parts)));
        var submits = new List<bool>();
        // The flag is read inside the handler, because it is false again afterwards.
        field.EditEnded += _ => submits.Add(field.IsSubmitNow);

        foreach (var end in (Action[])[() => Press(Key.Escape), () => Tap(100, 400), () => Press(Key.Enter)])
        {
            Input.Focus(field);
            end();
        }

        Assert.Equal([false, false, true], submits);
        Assert.False(field.IsSubmitNow);
    }
}
