using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>A stack of pages inside a panel. Its object is on from the first push until the stack has closed.</summary>
/// <param name="pages">The parent of the pages.</param>
public sealed class FragmentsController(SceneObject pages, FragmentControls controls, ScrollButtonControl scrollControl) : Component
{
    // Just longer than the last page's slide.
    private const float CloseSeconds = Theme.Transition + 0.01f;

    // The top page is the last.
    private readonly List<Fragment> fragments = [];
    private Tween? closing;

    public event Block<int>? FragmentsCountChanged;

    /// <summary>The last page has gone and the controls have faded.</summary>
    public event Block? Closed;

    public Func<FragmentLoaderController>? LoaderTemplate { get; init; }

    public Func<FragmentErrorController>? ErrorTemplate { get; init; }

    public bool Showed { get; private set; }

    public int FragmentsCount => fragments.Count;

    public Fragment? CurrentFragment => fragments.LastOrDefault();

    /// <summary>Pushes a freshly built page, which takes the place of any older one with its id.</summary>
    public void AddFragment(Fragment fragment, FragmentOptions? options)
    {
        Show(options);
        DestroyFragmentsWithFragmentId(fragment.FragmentId);
        CurrentFragment?.ScrollControl = null;
        CurrentFragment?.LostFocus();

        fragments.Add(fragment);
        fragment.FragmentsController = this;
        fragment.Object.AnchoredPosition = Vector2.Zero;
        pages.Attach(fragment);
        fragment.ScrollControl = scrollControl;
        fragment.Show(moveToStartPosition: true);
        FragmentsCountChanged.SafeInvoke(FragmentsCount);
    }

    public void Close(Fragment? fragment)
    {
        if (fragment is null)
            return;

        if (fragment == CurrentFragment)
        {
            CloseCurrent();
        }
        else if (fragments.Remove(fragment))
        {
            DestroyFragment(fragment);
            FragmentsCountChanged.SafeInvoke(FragmentsCount);
            CheckForHide();
        }
    }

    /// <summary>False when the stack is empty.</summary>
    public bool CloseCurrent()
    {
        switch (fragments)
        {
            case [.., var uncovered, var top]:
                fragments.Remove(top);
                DestroyFragment(top);
                uncovered.ScrollControl = scrollControl;
                uncovered.OnFocus();
                FragmentsCountChanged.SafeInvoke(FragmentsCount);
                return true;
            case [_]:
                CloseAll();
                return true;
            default:
                return false;
        }
    }

    public void CloseAll()
    {
        var topFirst = Enumerable.Reverse(fragments).ToList();
        fragments.Clear();
        topFirst.ForEach(DestroyFragment);
        FragmentsCountChanged.SafeInvoke(0);
        CheckForHide();
    }

    /// <summary>The back button: closes the top page, unless that wants to stay.</summary>
    public void BackRequest()
    {
        if (CurrentFragment?.BackRequest() == false)
            CloseCurrent();
    }

    public void Show(FragmentOptions? options)
    {
        if (options is { OpaqueControls: true })
            controls.MakeOpaque();
        if (Showed)
            return;

        closing?.Kill();
        Showed = Object.Active = true;
        controls.Show();
    }

    public void Hide()
    {
        if (!Showed)
            return;

        Showed = false;
        controls.Hide();
        closing = Tween.Delayed(CloseSeconds, () =>
        {
            Object.Active = false;
            Closed.SafeInvoke();
        }).InRealTime().On(this);
    }

    public void CheckForHide()
    {
        if (fragments.Count == 0)
            Hide();
    }

    public void DestroyFragmentsWithFragmentId(int fragmentId)
    {
        foreach (var fragment in fragments.FindAll(fragment => fragment.FragmentId == fragmentId))
        {
            fragments.Remove(fragment);
            DestroyFragment(fragment);
        }
    }

    protected override void OnCreate() => controls.Inject(this);

    // The page must have left the stack already.
    private static void DestroyFragment(Fragment fragment)
    {
        fragment.ScrollControl = null;
        if (fragment.Object.IsActiveInScene)
            fragment.Hide(fragment.Object.Destroy);
        else
            fragment.Object.Destroy();
    }
}
