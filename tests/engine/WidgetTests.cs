/*
 * Checks the widgets as a player meets them: buttons, switches, pointer events, images, lists,
 * text fields and drawn text. Most tests put a canvas on an empty stage, act through the play
 * driver or directly through Pointer and Keyboard, and compare the events heard with an expected
 * list, order included. Listener writes pointer events into such a list, and PassEverything lets
 * presses through an element. The tests of drawn text mostly need no stage and inspect the size or
 * the pixels of the picture that TextRaster returns.
 */
using SkiaSharp;
using Velmira.Desktop;

namespace Velmira.Tests.Engine;

public sealed class WidgetTests
{
    [Fact]
    public void A_switched_off_button_and_an_unavailable_one_still_block_but_a_hidden_one_does_not()
    {
        using var game = Play.EmptyStage();
        List<string> clicks = [];
        var canvas = Stage.Add(Canvas.Make("Canvas")).Node;
        // Lies under the button and records whatever the button lets through.
        canvas.Append(Ui.TapArea("Floor", node => clicks.Add(node.Name)));
        var button = canvas.Append(Ui.Button("Btn", "确定", Tone.Green, node => clicks.Add(node.Name)));

        button.Enabled = false;
        game.Tap("Btn");
        (button.Enabled, button.Interactable) = (true, false);
        game.Tap("Btn");
        // Neither the button nor the floor heard a tap, so in both states the button swallowed it.
        Assert.Empty(clicks);

        button.Interactable = true;
        game.Tap("Btn");
        button.Node.SetActive(false);
        // A hidden button can no longer be aimed at by name, so the tap goes to the place where it
        // was.
        game.Tap(0, 0);
        Assert.Equal(["Btn", "Floor"], clicks);
    }

    [Fact]
    public void Clearing_listeners_keeps_the_built_in_handler_and_a_toggle_set_from_code_tells_its_listeners()
    {
        using var game = Play.EmptyStage();
        List<string> heard = [];
        var canvas = Stage.Add(Canvas.Make("Canvas")).Node;
        var button = canvas.Append(Ui.Button("Btn", "确定", Tone.Green, _ => heard.Add("built in")).At(0, 300));
        button.AddListener(() => heard.Add("added"));
        game.Tap("Btn");
        // Drops "added" but keeps the handler given when the button was made.
        button.ClearListeners();
        game.Tap("Btn");
        Assert.Equal(["built in", "added", "built in"], heard);

        var group = canvas.Append(Ui.Group("Choices"));
        var (a, b) = (group.Append(Ui.Switch("A", isOn: true).At(-100, 0)), group.Append(Ui.Switch("B", isOn: false).At(100, 0)));
        (a.Group, b.Group) = (group, group);
        List<string> changes = [];
        // The listeners are added after the group is set, so the list starts with the first change
        // made below.
        a.Changed += on => changes.Add($"A {on}");
        b.Changed += on => changes.Add($"B {on}");

        b.IsOn = true;
        // B is already on, so tapping it changes nothing in the group; tapping A then switches B
        // off before A reports that it is on.
        game.Tap("B").Tap("A");
        Assert.Equal(["A False", "B True", "B False", "A True"], changes);
    }

    [Fact]
    public void Transparent_images_block_disabled_ones_do_not_and_a_filter_passes_presses_on_to_the_world()
    {
        using var game = Play.EmptyStage();
        List<Gesture> gestures = [];
        Gestures.Reported += gestures.Add;
        // A box of side 2 around the origin, straight ahead of the camera, so that a press in the
        // middle of the screen falls on it once the glass lets it through.
        var box = Stage.Add(new Node("Box")).Add(new Collider(new Vector3(2)));
        Stage.Add(new Node("Eye").At(0, 0, -10)).Add(new Camera());
        var canvas = Stage.Add(Canvas.Make("Canvas")).Node;
        var glass = canvas.Append(Ui.Blocker("Glass"));

        game.Tap(0, 0);
        Assert.DoesNotContain(gestures, gesture => gesture.Kind == GestureKind.Tap);
        Assert.Contains(gestures, gesture => gesture.Kind == GestureKind.TouchUpOnUi);

        // Presses can get past the glass in two ways, by disabling it or by a filter that refuses
        // them, and each must give one tap on the box.
        glass.Enabled = false;
        game.Tap("Box");
        glass.Enabled = true;
        glass.Node.Add(new PassEverything());
        game.Tap("Box");
        Assert.Equal([box.Node, box.Node], gestures.Where(gesture => gesture.Kind == GestureKind.Tap).Select(gesture => gesture.Picked));
    }

    [Fact]
    public void The_mouse_is_one_finger_without_hover_entering_on_press_and_releasing_to_what_it_pressed()
    {
        using var game = Play.EmptyStage();
        List<string> heard = [];
        var canvas = Stage.Add(Canvas.Make("Canvas")).Node;
        canvas.Append(Ui.Blocker("Pad").Sized(200, 200).Having(new Listener(heard)));
        Vector2 on = PlayDriver.FromCentre(0, 0), off = PlayDriver.FromCentre(0, 400);

        // Moving over the pad without pressing must be silent, as a finger has no hover.
        Pointer.Move(on);
        game.Frames(2);
        Assert.Empty(heard);
        Pointer.Press(on);
        game.Frames(1);
        // Leaving with the button held gives an exit, but the pad stays the one pressed: it still
        // hears the release, and no tap because the pointer was let go elsewhere.
        Pointer.Move(off);
        game.Frames(1);
        Pointer.Release(off);
        game.Frames(1);

        Assert.Equal(["enter", "press", "exit", "release"], heard);
    }

    [Fact]
    public void Losing_focus_in_the_middle_of_a_press_lets_go_without_a_tap()
    {
        using var game = Play.EmptyStage();
        List<string> heard = [];
        Stage.Add(Canvas.Make("Canvas")).Node.Append(Ui.Blocker("Pad").Sized(200, 200).Having(new Listener(heard)));

        Pointer.Press(PlayDriver.FromCentre(0, 0));
        game.Frames(1).Away(5).Frames(2);

        // Here the release comes before the exit, because the press ends while the pointer is
        // still over the pad. Even so, no tap may follow.
        Assert.Equal(["enter", "press", "release", "exit"], heard);
        Assert.False(Pointer.IsDown);
    }

    [Fact]
    public void Images_take_their_native_size_and_keep_their_fill_in_range()
    {
        using var game = Play.EmptyStage();
        var image = Stage.Add(Canvas.Make("Canvas")).Node.Append(Ui.Picture("kit/card", 10, 10));

        image.SetNativeSize();
        image.FillAmount = 3;
        Assert.Equal((Assets.Sprite("kit/card").Size, 1f), (image.Node.Size, image.FillAmount));
        // NaN compares as false with everything, so an ordinary clamp would let it through; it has
        // to become 0.
        image.FillAmount = float.NaN;
        Assert.Equal(0, image.FillAmount);
    }

    [Fact]
    public void A_flicked_list_glides_on_and_springs_back_from_its_end_and_a_grid_can_be_switched_off()
    {
        using var game = Play.EmptyStage();
        var list = Stage.Add(Canvas.Make("Canvas")).Node.Append(Ui.ScrollList("List", 400, 600, (380, 100)));
        var content = list.Content;
        for (int i = 0; i < 20; i++)
            content.Append(Ui.Card(360, 90).Named($"Item{i}"));
        // The layout needs a frame before the list knows how long its content is.
        game.Frames(1);
        // Twenty rows of 100 make 2000, less the 600 in view leaves 1400, with a little room for
        // margins.
        Assert.InRange(list.Range, 1400, 1420);

        // The drag goes 200 upwards and ends in motion, so the list should travel on by itself
        // after it is let go.
        game.Driver.Drag(PlayDriver.FromCentre(0, -200), PlayDriver.FromCentre(0, 0));
        float released = list.Offset;
        game.Wait(0.3f);
        Assert.True(list.Offset > released + 20, $"{list.Offset} after {released}");
        game.Wait(3);
        float resting = list.Offset;
        game.Wait(1);
        // Compared exactly: a list at rest must not creep.
        Assert.Equal(resting, list.Offset);

        // Far before the start of the list; the spring has to bring it back to 0, checked to one
        // decimal place.
        list.Offset = -300;
        game.Wait(2);
        Assert.Equal(0, list.Offset, 1);

        // With the grid still on, the next layout would put the child back into its cell.
        content.Get<GridLayout>().Enabled = false;
        content.Children[0].LocalPosition = new Vector3(5, 5, 0);
        game.Frames(2);
        Assert.Equal(new Vector3(5, 5, 0), content.Children[0].LocalPosition);
    }

    [Fact]
    public void A_field_takes_typed_text_with_an_input_method_and_ends_on_enter()
    {
        using var game = Play.EmptyStage();
        var field = Stage.Add(Canvas.Make("Canvas")).Node.Append(Ui.Field("Name", "名字"));
        List<string> ended = [];
        field.EditEnded += ended.Add;

        game.Tap("Name");
        // Text still being composed shows in the field but is not part of its value; it is cleared
        // before the finished characters are typed.
        Keyboard.Composition = "mao";
        game.Frames(1);
        Assert.Equal("mao", field.Label.Text);
        Keyboard.Composition = "";
        // The thumb with its skin tone is two code points in four UTF-16 units, yet one Backspace
        // must remove it whole.
        game.Type("猫咪").Type("👍🏽").Press(Key.Backspace).Type("!").Press(Key.Enter);

        Assert.Equal(["猫咪!"], ended);
        Assert.False(field.IsEditing);
    }

    /// <summary>
    /// The first two texts can break between characters or words and so keep their size. The third
    /// is a single word too wide for its box, which leaves shrinking as the way to fit.
    /// </summary>
    [Theory]
    [InlineData("猫咪乐园里有很多好玩的游乐设施和可爱的猫咪游客", 200, 200, 30, true, false)]
    [InlineData("Cats love rides, and the park is full of them", 200, 200, 30, true, false)]
    [InlineData("Supercalifragilistic", 100, 40, 30, false, true)]
    public void Text_wraps_between_words_and_characters_and_shrinks_to_fit(string text, float width, float height, float size, bool wraps, bool shrinks)
    {
        var raster = new TextRaster();
        using var bitmap = raster.Draw(Style(text, width, height, size), 1, out var area, out float drawn);

        // Ink area taller than twice the type size means more than one line.
        Assert.Equal(wraps, area.Size.Y > size * 2);
        Assert.Equal(shrinks, drawn < size);
        Assert.True(area.Size.X <= width + size, $"{area.Size.X} wide");
    }

    /// <summary>
    /// Thirteen full-width characters of 22 take 286, and the digit pushes the first text past 290,
    /// so filling the first line greedily would leave one character alone on the second.
    /// </summary>
    [Theory]
    [InlineData("集齐超级碰碰车的全部4张卡片", 290)]
    [InlineData("集齊超級碰碰車的全部4張卡片。", 290)]
    public void A_wrapped_line_of_characters_leaves_none_alone_on_its_last_line(string text, float width)
    {
        const float Size = 22;
        using var bitmap = new TextRaster().Draw(Style(text, width, 60, Size), 1, out _, out _);
        // The ink of the second line: the lower half of the picture, between the margins.
        int from = bitmap.Width, to = -1;
        for (int y = bitmap.Height / 2 + 2; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 0)
                    (from, to) = (Math.Min(from, x), Math.Max(to, x));
        // One character is at most about 22 wide, so more than 33 means at least two. With no ink
        // at all the difference is negative and the test fails too.
        Assert.True(to - from > 1.5f * Size, $"the last line is {to - from} wide");
    }

    [Fact]
    public void Text_takes_colour_tags_even_unclosed_and_draws_infinity_and_nothing_for_null()
    {
        var raster = new TextRaster();
        using var tagged = raster.Draw(Style("<color=#EE4B48>红色 red", 400, 60, 40), 1, out _, out _);
        using var infinity = raster.Draw(Style("∞", 100, 60, 40), 1, out _, out _);

        // The tag's colour is 238, 75, 72 and is never closed, so finding such pixels shows that
        // it still took effect.
        Assert.Contains(Pixels(tagged), pixel => pixel.Red > 200 && pixel.Green < 110 && pixel.Alpha > 200);
        Assert.Contains(Pixels(infinity), pixel => pixel.Alpha > 200);
        Assert.Equal("", TextStyle.Of(new Node("Empty").Sized(100, 40).Add(new Label { Text = null })).Text);
    }

    /// <summary>
    /// Centred text with colour tags switched on; the tests vary only the words, the box and the
    /// type size.
    /// </summary>
    static TextStyle Style(string text, float width, float height, float size) =>
        new(text, new Vector2(width, height), size, Tone.Ink, Color.Clear, Align.Middle, Align.Middle, Rich: true, Caret: false, Traditional: false);

    static IEnumerable<SKColor> Pixels(SKBitmap bitmap) => bitmap.Pixels;

    /// <summary>
    /// Writes one word for each event into the list it is given, so that a test can check both
    /// which events came and in what order.
    /// </summary>
    sealed class Listener(List<string> heard) : Component, ICrossHandler, IPressHandler, ITapHandler
    {
        public void OnPointerEnter() => heard.Add("enter");

        public void OnPointerExit() => heard.Add("exit");

        public void OnPress() => heard.Add("press");

        public void OnRelease() => heard.Add("release");

        public void OnTap() => heard.Add("tap");
    }

    /// <summary>
    /// Refuses a press at every point, so that its element is passed over although it is enabled.
    /// </summary>
    sealed class PassEverything : Component, IHitFilter
    {
        public bool TakesPress(Vector2 screen) => false;
    }
}
