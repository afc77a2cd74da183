/*
 * Plays pointer, wheel and key input to controls on a test stage and checks which handlers answer
 * and what state is left. NewButton, NewScroll and NewField build the controls; clicks, ended
 * edits and the Listener write to the shared list heard, whose order is then compared with the
 * expected one. Points are in stage units counted down from the top, and ToScreen turns them into
 * what Input takes, while scroll offsets grow as content moves up. Hover, springing back and
 * layout need frames to run before they are checked.
 */
namespace Vorlane.Engine.Tests;

public sealed class InputTests : Stage
{
    private static readonly TextStyle Style = new("Nunito_600SemiBold", 16, Color.White);

    private readonly List<string> heard = [];

    /// <summary>
    /// Alpha 0 does not let a tap through, and a group that is not interactable still stops it, so
    /// nobody hears; with hits no longer blocked, the button below gets it.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, "top")]
    [InlineData(1, false, true, null)]
    [InlineData(1, true, false, "below")]
    public void A_groups_three_switches_are_separate(float alpha, bool interactable, bool blocksHits, string? hit)
    {
        Root.Attach(NewButton("below").Fill());
        Root.Attach(NewButton("top").Fill().With(new CanvasGroup { Alpha = alpha, Interactable = interactable, BlocksHits = blocksHits }));
        Tap(100, 100);
        Assert.Equal(hit, heard.SingleOrDefault());
    }

    [Fact]
    public void A_control_follows_every_change_of_the_groups_above_it()
    {
        var button = NewButton("button");
        var inner = new SceneObject("inner", button.Object);
        var outer = Root.Attach(new SceneObject("outer", inner).Fill());
        var group = outer.Add(new CanvasGroup());
        var locked = Root.Attach(new SceneObject("locked").With(new CanvasGroup { Interactable = false }));
        List<ControlState> seen = [button.State];

        // The states are read with no frame in between, so a change of a group or a parent must
        // reach the button at once. A switched-off group counts as none, which is why the button
        // is normal again when it returns to inner.
        group.Interactable = false;
        seen.Add(button.State);
        group.Enabled = false;
        seen.Add(button.State);
        button.Object.SetParent(locked);
        seen.Add(button.State);
        button.Object.SetParent(inner);
        seen.Add(button.State);
        var own = inner.Add(new CanvasGroup { Interactable = false });
        seen.Add(button.State);
        own.Remove();
        seen.Add(button.State);

        Assert.Equal(
            [ControlState.Normal, ControlState.Disabled, ControlState.Normal, ControlState.Disabled, ControlState.Normal, ControlState.Disabled, ControlState.Normal],
            seen);
    }

    [Fact]
    public void A_drag_scrolls_and_cancels_the_tap_and_a_fling_comes_to_rest_at_the_end()
    {
        var scroll = NewScroll(NewButton("row").DockTop(800), Axis.Vertical);
        // The content is 800 tall and rests at 160 when scrolled to its end, so a drag of 80 ends
        // near the middle. Position 1 is the top and 0 the bottom; past the end it is negative.
        Drag(new(100, 500), new(100, 420), rest: true);
        Assert.Equal(0.5f, scroll.NormalizedPosition.Y, 0.1f);

        Drag(new(100, 500), new(100, 450));
        Assert.True(scroll.Velocity.Y > 200);
        Drag(new(100, 500), new(100, 100));
        Assert.True(scroll.NormalizedPosition.Y < 0);
        Run(2);
        Assert.Equal(160, scroll.Content.AnchoredPosition.Y);
        Assert.Empty(heard);

        Input.Wheel(new Vector2(0, 10));
        Run(1);
        Assert.Equal(1, scroll.NormalizedPosition.Y);
    }

    [Fact]
    public void Nested_scroll_views_each_take_their_own_direction_and_short_content_springs_back()
    {
        var strip = NewScroll(new SceneObject().DockLeft(900), Axis.Horizontal);
        var page = NewScroll(new SceneObject("page", strip).DockTop(300), Axis.Vertical);
        // The drag goes 100 sideways and 10 down, so the strip takes it and the page does not move
        // at all. The next one is mainly vertical and goes to the page, although it starts on the
        // strip.
        Drag(new(300, 100), new(200, 110), rest: true);
        Assert.Equal((true, 0), (strip.Content.AnchoredPosition.X < -80, page.Content.AnchoredPosition.Y));

        Drag(new(200, 100), new(210, 300), rest: true);
        Assert.True(page.Content.AnchoredPosition.Y < -40);
        Run(1.5);
        Assert.Equal(0, page.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_strip_inside_a_page_leaves_the_wheel_to_the_page_and_a_touch_on_it_stops_the_page()
    {
        var strip = NewScroll(new SceneObject().DockLeft(900), Axis.Horizontal);
        var page = NewScroll(new SceneObject("page", strip).DockTop(3000), Axis.Vertical);
        Input.PointerMove(ToScreen(new(100, 100)));
        Input.Wheel(new Vector2(0, -1));
        Run(1);
        Assert.Equal((0, 70), (strip.Content.AnchoredPosition.X, MathF.Round(page.Content.AnchoredPosition.Y)));

        page.Velocity = new Vector2(0, 500);
        Tap(100, 100);
        Assert.Equal(Vector2.Zero, page.Velocity);

        // At 640 the page is as tall as its view and has nothing to scroll, so the wheel now moves
        // the strip, by the same 70 units.
        page.Content.SetSize(Axis.Vertical, 640);
        Input.Wheel(new Vector2(0, -1));
        Run(1);
        Assert.Equal(-70, strip.Content.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void A_list_docked_at_the_bottom_pulls_past_its_end_freezes_when_off_and_keeps_its_view_as_rows_come_on_top()
    {
        var content = new SceneObject("content", Rows(2)).DockBottom().With(new StackLayout(Axis.Vertical));
        var scroll = NewScroll(content, Axis.Vertical);
        var reported = new List<float>();
        scroll.Scrolled += position => reported.Add(position.Y);
        Frame();
        Assert.Equal(0, scroll.NormalizedPosition.Y);

        Input.PointerDown(ToScreen(new(100, 500)));
        for (var y = 500; y >= 100; y -= 25)
        {
            Input.PointerMove(ToScreen(new(100, y)));
            Frame();
        }

        var pulled = content.AnchoredPosition.Y;
        Assert.True(pulled > 75);
        // Switched off in mid-pull, the view must hold its place through the release and half a
        // second of frames, and finish springing back once it is on again.
        scroll.Enabled = false;
        Input.PointerUp(ToScreen(new(100, 100)));
        Run(0.5);
        Assert.Equal(pulled, content.AnchoredPosition.Y);
        scroll.Enabled = true;
        Run(1);
        Assert.Equal((0, 0), (content.AnchoredPosition.Y, reported[^1]));

        content.Holding(Rows(10));
        scroll.NormalizedPosition = new Vector2(0, 0.5f);
        Frame();
        // Three rows are about to be put in above this one. The content grows by 300, and the view
        // has to make up for it so that the last row stays where it was.
        var row = content.Children[^1].WorldPosition;
        foreach (var older in Rows(3))
            content.Attach(older).MoveToBack();

        Frame();
        Assert.Equal(row, content.Children[^1].WorldPosition);
        reported.Clear();
        Finish(scroll.ScrollTo(new Vector2(0, 1), 0.5f).AsTask());
        Frame();
        Assert.True(reported.Count > 20 && reported[^1] == 1);

        static IEnumerable<SceneObject> Rows(int count) => Enumerable.Range(0, count).Select(_ => new SceneObject("row").Tall(100).With(new Box(Color.White)));
    }

    [Fact]
    public void A_tap_goes_to_the_nearest_handler_with_its_place_and_a_listener_beside_a_list_hears_what_the_list_takes()
    {
        var nickname = NewButton("nickname").At(Anchor.TopLeft).Sized(100, 40).Set(button => button.ClickedAt += at => heard.Add($"at {at}"));
        var content = new SceneObject("content", new SceneObject("message", nickname).DockTop(200).With(new Box(Color.White)).With(new Listener("message", heard)))
            .DockTop(1000);
        var strip = NewScroll(new SceneObject("strip").DockLeft(900), Axis.Horizontal);
        strip.Content.Attach(new SceneObject("list", content).Fill().Clipped().With(new Listener("list", heard)).Add(new ScrollView(content)));

        Tap(20, 20);
        Tap(200, 100);
        Assert.Equal(["nickname", $"at {ToScreen(new(20, 20))}", "message press", "message release", "message tap"], heard);

        heard.Clear();
        Drag(new(200, 500), new(200, 300), rest: true);
        // The listener refuses drags itself, but shares its object with the scroll view that takes
        // this one, so it hears the drag too. In the sideways drag below, the outer strip takes
        // over, and the list hears just press and release.
        Assert.Equal(["list press", "list drag start", "list release", "list drag end"], heard);
        Assert.True(content.AnchoredPosition.Y > 150);

        heard.Clear();
        Drag(new(300, 500), new(100, 510), rest: true);
        Assert.Equal(["list press", "list release"], heard);
        Assert.True(strip.Content.AnchoredPosition.X < -150);
    }

    [Fact]
    public void A_pointer_that_leaves_the_window_hovers_nothing_even_where_a_button_overflows_the_edge()
    {
        var button = Root.Attach(NewButton("button").Fill());
        button.Object.AnchoredPosition = new Vector2(-50);
        // The points lie just outside the window. Shifted 50 to the left, the button still reaches
        // under (-1, 100), so leaving the window has to end the hover by itself.
        foreach (var away in new Vector2[] { new(-1), new(-1, 100), new(100, -1) })
        {
            Input.PointerMove(ToScreen(new(100, 100)));
            Run(0.2);
            Assert.Equal(ControlState.Hovered, button.State);

            Input.PointerMove(away);
            Run(0.2);
            Assert.Equal(ControlState.Normal, button.State);
        }
    }

    [Fact]
    public void A_button_that_comes_back_under_a_resting_pointer_still_answers_hover()
    {
        var button = Root.Attach(NewButton("button").Fill());
        Tap(button);
        // The tap leaves the pointer resting on the button. Switching it off and on without
        // another pointer move must not lose the hover.
        button.Object.Active = false;
        button.Object.Active = true;
        Run(0.2);
        Assert.Equal(ControlState.Hovered, button.State);
    }

    [Fact]
    public void A_resting_pointer_follows_what_moves_away_from_under_it_and_back()
    {
        var button = Root.Attach(NewButton("button").Fill());
        Input.PointerMove(ToScreen(new(100, 100)));
        Run(0.2);
        Assert.Equal(ControlState.Hovered, button.State);
        // After a second in which nothing changes, the hover must be worked out again because the
        // button moves, with no pointer event to cause it.
        Run(1);

        button.Object.AnchoredPosition = new Vector2(5000, 0);
        Run(0.2);
        Assert.Equal(ControlState.Normal, button.State);

        button.Object.AnchoredPosition = Vector2.Zero;
        Run(0.2);
        Assert.Equal(ControlState.Hovered, button.State);
    }

    [Fact]
    public void Writing_a_fields_own_text_back_or_typing_what_it_refuses_leaves_the_caret_and_selection_alone()
    {
        var field = NewField();
        field.Accepts = System.Text.Rune.IsLetter;
        // Writes the text back from inside its own notification. After d, Home and a, the caret
        // stands behind the a; were it sent to the end by the write, typing b would give adb
        // instead of abd.
        field.Changed += text => field.Text = text.Trim();
        Tap(field);
        Type("d");
        Press(Key.Home);
        Type("a");
        Type("b");
        Press(Key.SelectAll);
        // The digit is refused, so it must not replace the selected text either.
        Type("7");
        Assert.Equal("abd", field.Text);
    }

    [Theory]
    [InlineData("שלום")]
    [InlineData("مرحبا")]
    public void In_a_word_that_reads_from_the_right_the_caret_the_arrows_and_the_selection_follow_its_letters(string word)
    {
        var field = NewField();
        Tap(field);
        Type(word);
        var (label, end) = (field.TextLabel, word.Length);
        var (glyphs, caret) = (label.Glyphs, label.Object.Children[0]);
        // Glyphs are in the order of the text, so the last one is the leftmost letter, and the
        // caret after it stands at its left edge. Left cannot go further; Right steps back over
        // the letter.
        Assert.Equal(glyphs[^1].X, caret.LocalPosition.X, 1f);

        Press(Key.Left);
        Assert.Equal(glyphs[^1].X, caret.LocalPosition.X, 1f);
        Press(Key.Right);
        Assert.Equal(glyphs[^1].Max.X, caret.LocalPosition.X, 1f);
        Press(Key.Right, shift: true);
        // The caret stood before the last letter, so Shift+Right selects the one before that: 2 to
        // 3 in a word of four letters.
        Assert.Equal((end - 2, end - 1), (label.Selection.From, label.Selection.To));
        Assert.Equal(glyphs[^2].Max.X, caret.LocalPosition.X, 1f);

        Press(Key.Backspace);
        Assert.Equal(word.Remove(end - 2, 1), field.Text);
        Press(Key.Home);
        Assert.Equal(label.Glyphs[0].Max.X, caret.LocalPosition.X, 1f);
    }

    [Fact]
    public void Toggles_of_a_group_notify_at_once_only_on_change_and_even_when_not_interactable()
    {
        var group = new ToggleGroup();
        var toggles = Enumerable.Range(0, 2).Select(i => Root.Attach(new SceneObject().DockTop(50).Add(new Toggle { Group = group }))
            .Set(toggle => toggle.Changed += on => heard.Add($"{i} {on}"))).ToArray();
        // Set silently, the first toggle leaves no entry. The tap on the second turns the first
        // off before the second reports itself, and another tap leaves the group with none on. The
        // last change comes from code and is reported although the toggle is not interactable.
        toggles[0].SetSilently(true);
        Tap(toggles[1]);
        Tap(toggles[1]);
        toggles[0].Interactable = false;
        toggles[0].IsOn = true;
        Assert.Equal(["0 False", "1 True", "1 False", "0 True"], heard);
    }

    [Fact]
    public void A_dropdown_opens_its_list_as_last_child_behind_an_inactive_template_and_notifies_only_on_change()
    {
        var caption = new SceneObject("caption").Add(new Label("", Style));
        var dropdown = Root.Attach(new SceneObject("dropdown", caption).DockTop(50).Add(new Dropdown(new(caption, List, Item))));
        dropdown.Options = [new("Local", new PictureReference("icons/chevron_down")), "World"];
        dropdown.Changed += chosen => heard.Add($"chose {chosen}");

        Tap(dropdown);
        var list = dropdown.Object.Children[^1];
        var rows = list.GetInChildren<Toggle>(includeInactive: true).ToList();
        // The first row is the inactive template, which includeInactive brings into view; the row
        // of the current choice is on.
        Assert.Equal(["template False False", "item 0 True True", "item 1 False True"], rows.Select(row => $"{row.Object.Name} {row.IsOn} {row.Object.Active}"));
        Assert.Equal([true, false], list.GetInChildren<Image>().Select(image => image.Enabled));

        Tap(rows[^1]);
        Assert.True(list.IsDestroyed);
        dropdown.Value = 1;
        dropdown.SetSilently(0);
        dropdown.Interactable = false;
        Tap(dropdown);
        dropdown.Value = 1;
        // The tap on the dropdown that is not interactable must not open it, so its rows are made
        // once. Writing the value it has and setting it silently leave no entry either.
        Assert.Equal(["2 rows", "chose 1", "chose 1"], heard);
        Assert.Equal(("World", false), (caption.Text, dropdown.IsOpen));

        DropdownList List(int count)
        {
            heard.Add($"{count} rows");
            var frame = new SceneObject("frame").Fill().With(new StackLayout(Axis.Vertical));
            return new(frame, frame);
        }

        static DropdownItem Item()
        {
            var (text, picture) = (new SceneObject().Add(new Label("", Style)), new SceneObject().Add(new Image()));
            return new(new SceneObject("row", text, picture).Tall(50).Add(new Toggle()), text, picture);
        }
    }

    [Fact]
    public void A_field_keeps_to_its_limit_edits_whole_characters_and_ends_once_before_the_click()
    {
        var done = Root.Attach(NewButton("done").DockBottom(50));
        var field = NewField();
        Tap(field);
        Type("ab🦋\ncd🦋");
        // The limit of 8 counts UTF-16 units: ab, the butterfly (2), the space made from the line
        // break, and cd come to 7. The second butterfly would make 9, so it is left out whole.
        Assert.Equal("ab🦋 cd", field.Text);
        Assert.Equal(field.TextLabel.Object.WorldRect.X + (field.TextLabel.PreferredSize.X * 3), field.TextLabel.Object.Children[0].WorldPosition.X, 3f);

        Press(Key.Home);
        Press(Key.Right);
        Press(Key.Right, shift: true);
        Press(Key.Right, shift: true);
        // Right passed the a, and the two shifted steps selected b and the whole butterfly, so
        // deleting leaves no half of a surrogate pair.
        Press(Key.Backspace);
        Tap(done);
        Assert.Equal(["LostFocus a cd", "done"], heard);
    }

    [Fact]
    public void Every_way_out_of_editing_keeps_the_draft_only_enter_submits_and_escape_is_then_no_back_key()
    {
        var field = NewField(limit: 0);
        Application.Clipboard = "a\nb";
        // The draft stays from one round to the next and the paste goes to its end, so the texts
        // grow: a b, then a ba b. The line break is pasted as a space.
        foreach (var end in (Action[])[() => Press(Key.Enter), () => Press(Key.Escape), () => Tap(100, 400), () => field.Object.Active = false])
        {
            field.Object.Active = true;
            Tap(field);
            Press(Key.Paste);
            end();
            Assert.False(Input.WentDown(Key.Escape));
        }

        Press(Key.Escape);
        Assert.True(Input.WentDown(Key.Escape));
        Assert.Equal(["Submitted a b", "Cancelled a ba b", "LostFocus a ba ba b", "LostFocus a ba ba ba b"], heard);
    }

    [Fact]
    public void Inside_a_focus_scope_a_field_outside_it_loses_the_keys_and_cannot_take_them_back_until_the_scope_goes()
    {
        var field = NewField(limit: 0);
        var dialog = Root.Attach(new SceneObject("dialog").DockBottom(100));
        Tap(field);
        Type("ab");

        // Setting the scope takes the keys from the field at once. Starting to edit again has no
        // effect, so cd goes nowhere and Escape, with no edit to cancel, counts as the back key.
        Input.FocusScope = dialog;
        Assert.False(field.IsFocused);
        field.StartEditing();
        Type("cd");
        Press(Key.Escape);
        Assert.Equal(("ab", true), (field.Text, Input.WentDown(Key.Escape)));

        // A scope destroyed with its scene holds nothing back, as no scope at all.
        dialog.Destroy();
        Frame();
        field.StartEditing();
        Type("e");
        // Clearing the scope must not end the editing under way: f goes in without another start.
        Input.FocusScope = null;
        Type("f");
        Assert.Equal(("abef", true), (field.Text, field.IsFocused));
    }

    [Fact]
    public void A_field_that_wraps_grows_to_its_lines_then_scrolls_to_keep_the_caret_in_sight()
    {
        var field = NewField(lines: 3, limit: 0);
        var window = field.TextLabel.Object.Parent!;
        Frame();
        var oneLine = field.Object.Size.Y;
        Tap(field);
        Type("one");
        Press(Key.Enter, shift: true);
        Type(string.Concat(Enumerable.Repeat("and more words ", 12)));
        Assert.StartsWith("one\nand more", field.Text);
        Assert.True(field.TextLabel.LineCount > 4);
        // With VisibleLines at 3 the field grows by two lines and no more, though the text has
        // over four, so the window around the text has to scroll to show the caret.
        var lineHeight = field.TextLabel.PreferredSize.Y / field.TextLabel.LineCount;
        Assert.Equal(oneLine + (2 * lineHeight), field.Object.Size.Y, 1f);
        Assert.True(window.WorldRect.Inflated(1).Contains(field.TextLabel.Object.Children[0].WorldRect));

        Press(Key.Home);
        Assert.Equal(0, field.TextLabel.Object.AnchoredPosition.Y, 0.5f);
        Press(Key.Enter);
        Assert.StartsWith("Submitted one\nand more", heard.Single());
    }

    private Button NewButton(string name) => new SceneObject(name).Add(new Button()).Set(button => button.Clicked += () => heard.Add(name));

    /// <summary>
    /// Attaches the view to Root at once. Passed on as a child of another content, as the strips
    /// are, it moves there.
    /// </summary>
    private ScrollView NewScroll(SceneObject content, Axis axis) =>
        Root.Attach(new SceneObject("scroll", content).Fill().Clipped().Add(new ScrollView(content, axis)));

    /// <summary>
    /// Builds a field whose caret is the first child of its text label, where the tests look for
    /// it. One line gets a fixed height of 50; more lines are docked without a height, so the field
    /// can grow. A limit of 0 sets no bound, as the longer texts show.
    /// </summary>
    private TextField NewField(int lines = 1, int limit = 8)
    {
        var parts = new TextFieldParts(
            new SceneObject().Fill().Add(new Label("", Style)), new SceneObject().Add(new Label("", Style)), new SceneObject().Add(new Box(Color.White)));
        var window = new SceneObject("window", parts.Text.Holding(parts.Caret)).Fill(new Insets(4)).Clipped();
        var field = new SceneObject("field", window).Add(new TextField(parts) { Limit = limit, VisibleLines = lines });
        Root.Attach(lines == 1 ? field.DockTop(50) : field.DockBottom());
        field.EditEnded += text => heard.Add($"{field.LastEnd} {text}");
        return field;
    }

    private sealed class Listener(string name, List<string> heard) : Component, IPressHandler, IDragHandler
    {
        public void OnPress(PointerEvent pointer) => heard.Add($"{name} press");

        public void OnRelease(PointerEvent pointer) => heard.Add($"{name} release");

        public void OnTap(PointerEvent pointer) => heard.Add($"{name} tap");

        /// <summary>
        /// Takes no drag for itself, so a drag heard here was taken by another handler.
        /// </summary>
        public bool WantsDrag(PointerEvent pointer) => false;

        public void OnDragStart(PointerEvent pointer) => heard.Add($"{name} drag start");

        public void OnDragEnd(PointerEvent pointer) => heard.Add($"{name} drag end");
    }
}
