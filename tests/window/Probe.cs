using System.Numerics;

namespace Vorlane.WindowProbe;

/// <summary>On a blue ground: a text field along the top, and a small red button at the bottom left that turns green.</summary>
internal sealed class Probe : Component, IWheelHandler
{
    private static readonly TextStyle Ink = new("Nunito_600SemiBold", 18, Color.White);

    private readonly SoundSource sound = new();
    private bool isBack;

    public void OnWheel(Vector2 notches) => Console.WriteLine(notches.Y < 0 ? "wheel down" : "wheel up");

    protected override void OnCreate()
    {
        var face = new SceneObject().At(Anchor.BottomLeft).Sized(40).Add(new Box(new Color(1, 0, 0)));
        face.Add(new Button()).Clicked += () =>
        {
            face.Color = new Color(0, 1, 0);
            sound.PlayOnce(new SoundClip("effects/menu_click"));
            Console.WriteLine("clicked");
        };

        var parts = new TextFieldParts(
            new SceneObject().Fill().Add(new Label("", Ink)),
            new SceneObject().Add(new Label("", Ink)),
            new SceneObject().Add(new Box(Color.White)));
        var field = new SceneObject("field", parts.Text.Holding(parts.Caret)).DockTop(50).Add(new TextField(parts));
        field.EditEnded += text => Console.WriteLine($"{field.LastEnd} {text}");

        Object.Attach(new SceneObject().Fill().Add(new Box(new Color(0, 0, 1))).Holding(face, field));
        Application.Paused += () => Console.WriteLine("paused");
        Application.Resumed += () =>
        {
            Console.WriteLine("resumed");
            isBack = true;
        };
        Application.Quitting += () => Console.WriteLine("quitting");
    }

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.Escape))
        {
            Console.WriteLine("back key");

            // After a rest the frame that takes the key starts when the key comes: what the key starts begins at its start.
            Console.WriteLine(Clock.RealDeltaTime < 1f / 60 ? "a short step" : "a long step");
        }

        if (Application.IsPaused)
            Console.WriteLine("Unhandled: a frame ran while paused");
        if (isBack)
            Console.WriteLine(Clock.RealDeltaTime < 1 ? "the pause was left out" : "the pause was counted");
        isBack = false;
    }
}
