/*
 * Opens the mediation debugger on a click; the handler is a named method, so OnDestroy can remove
 * the same one that OnCreate added.
 */
using Vorlane.Ads;

namespace Vorlane.GameCore.Features.DebugMode;

/// <summary>The debug page's way into the advert mediation's own debugger.</summary>
public sealed class AdsDebugModeController(Button openMediationDebugger) : Component
{
    protected override void OnCreate() => openMediationDebugger.Clicked += OnMediationDebuggerRequested;

    protected override void OnDestroy() => openMediationDebugger.Clicked -= OnMediationDebuggerRequested;

    private static void OnMediationDebuggerRequested() => MediationSdk.Instance.ShowMediationDebugger();
}
