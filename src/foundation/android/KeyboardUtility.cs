using Vorlane.Utils;

namespace Vorlane.GameCore.Utils.Keyboard;

/// <summary>Tells how much of the screen the on-screen keyboard covers, so that input lines can move above it. The first one made stays.</summary>
public sealed class KeyboardUtility : Component
{
    private const float SmallestChange = 0.001f;

    private static KeyboardUtility? instance;

    private readonly FloatSceneEvent onKeyboardHeightRatioChanged = new();
    private float keyboardHeight;

    /// <summary>The covered share of the screen's height; 0 without an instance.</summary>
    public static float HeightRatio => (instance?.keyboardHeight ?? 0) / VirtualScreen.Height;

    /// <summary>Raised with the new <see cref="HeightRatio"/>; null without an instance.</summary>
    public static FloatSceneEvent? OnKeyboardHeightRatioChanged => instance?.onKeyboardHeightRatioChanged;

    protected override void OnStart()
    {
        if (instance is not null)
        {
            Remove();
            return;
        }

        instance = this;
        Object.SurviveSceneChanges();
    }

    protected override void OnUpdate()
    {
        var before = keyboardHeight;
        keyboardHeight = NativeUtils.Bridge.KeyboardHeight;
        if (Math.Abs(keyboardHeight - before) > SmallestChange)
            onKeyboardHeightRatioChanged.Invoke(HeightRatio);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
