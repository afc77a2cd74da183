using System.Collections;
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Screens;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Resources;

/// <summary>What the player may ask his clan for; a tap sends the request, and the screen closes once the server has it.</summary>
public sealed class ResourceRequestFragment(SceneObject container, VerticalInfiniteController controller) : ClanFragment(container, controller.Scroll)
{
    public override ClanFragmentKind Kind => ClanFragmentKind.ResourceRequest;

    public Color BackgroundColor { get; init; } = Theme.Dusk.WithAlpha(0.9f);

    public RequestResourceInfiniteAdapter? Adapter { get; private set; }

    public VerticalInfiniteController List => controller;

    public void Inject(Warehouse warehouse, IGameAdapter? game) => Adapter = new RequestResourceInfiniteAdapter(this, warehouse, game);

    public void ShowLoader() => ShowLoader("", BackgroundColor);

    public void Close() => CloseRequest();

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Fill());
    }

    // A step later, once the list's view has its size.
    private IEnumerator Fill()
    {
        yield return Wait.NextFrame;
        controller.Adapter = Adapter;
        controller.Initiate(0);
    }
}
