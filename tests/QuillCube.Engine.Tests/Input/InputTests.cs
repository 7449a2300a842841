/*
 * Feeds pointer, keyboard, wheel and dropped files through a HeadlessHost and checks what a
 * behaviour sees frame by frame. Input is queued by the host's methods and taken up when a frame
 * is stepped. Changes that would hide each other within one frame are spread over several, so a
 * quick tap is seen as both pressed and released. Two probes write down the state in their
 * updates.
 */
using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Tests.Input;

public class InputTests
{
    /// <summary>Writes what the pointer and keyboard report in each update.</summary>
    sealed class InputProbe : Behaviour
    {
        public List<string> Frames { get; } = [];

        /// <summary>
        /// Writes one line per update as pointer|position|escape|text. Capital P, H and R are
        /// pressed, held and released for the pointer, and small letters say the same for Escape.
        /// </summary>
        protected override void OnUpdate()
        {
            var pointer = $"{(Pointer.Pressed ? "P" : "")}{(Pointer.Held ? "H" : "")}{(Pointer.Released ? "R" : "")}";
            var escape = $"{(Keyboard.Pressed(Key.Escape) ? "p" : "")}{(Keyboard.Held(Key.Escape) ? "h" : "")}{(Keyboard.Released(Key.Escape) ? "r" : "")}";
            Frames.Add($"{pointer}|{Pointer.Position.X},{Pointer.Position.Y}|{escape}|{Keyboard.TypedText}");
        }
    }

    [Fact]
    public void A_tap_and_a_key_press_are_seen_down_then_up_over_two_frames_and_text_arrives_once()
    {
        using var host = new HeadlessHost();
        var probe = new SceneObject("Probe").Add<InputProbe>();
        host.Step();
        // Drops the line from the warm-up frame, which had no input.
        probe.Frames.Clear();

        host.Tap(new Vector2(10, 20));
        host.PressKey(Key.Escape);
        host.TypeText("魔方");
        // Frame 1 takes the pointer press. Frame 2 takes its release and the Escape press. Frame 3
        // takes the Escape release and the text, which was queued last and so arrives last.
        host.Step(3);

        // A second change of a button waits for the next frame, and everything queued after it waits too.
        Assert.Equal(["PH|10,20||", "R|10,20|ph|", "|10,20|r|魔方"], probe.Frames);
    }

    [Fact]
    public void A_drag_reports_moves_while_held_and_the_wheel_sums_within_a_frame()
    {
        using var host = new HeadlessHost();
        host.PointerDown(new Vector2(0, 0));
        host.Step();
        host.PointerMove(new Vector2(10, 5));
        host.Scroll(new Vector2(0, 1));
        // Both wheel steps fall in one frame and add up: 1 + 2 = 3.
        host.Scroll(new Vector2(0, 2));
        host.Step();

        Assert.True(Pointer.Held);
        Assert.Equal(new Vector2(10, 5), Pointer.Delta);
        Assert.Equal(new Vector2(0, 3), Pointer.ScrollDelta);
        // Drag runs the frames it needs itself, so the end position and the release can be read
        // without another Step.
        host.Drag(new Vector2(10, 5), new Vector2(40, 5), frames: 3);
        Assert.Equal(new Vector2(40, 5), Pointer.Position);
        Assert.False(Pointer.Held);
        Assert.Equal(Vector2.Zero, Pointer.ScrollDelta);
        // A key value outside the enum gives false instead of an exception.
        Assert.False(Keyboard.Pressed((Key)9999));
    }

    [Fact]
    public void A_secondary_press_is_seen_for_one_frame_where_it_happened_and_leaves_the_primary_pointer_alone()
    {
        using var host = new HeadlessHost();
        host.SecondaryClick(new Vector2(30, 40));
        // Uses another position, so that the two frames below show which click each one took.
        host.SecondaryClick(new Vector2(31, 41));
        host.Step();

        Assert.True(Pointer.SecondaryPressed);
        Assert.Equal(new Vector2(30, 40), Pointer.Position);
        Assert.False(Pointer.Pressed || Pointer.Held);
        // A second press in the same frame waits for the next one.
        host.Step();
        Assert.True(Pointer.SecondaryPressed);
        Assert.Equal(new Vector2(31, 41), Pointer.Position);
        host.Step();
        Assert.False(Pointer.SecondaryPressed);
    }

    [Fact]
    public void Dropped_files_are_seen_for_one_frame_in_order()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        var probe = new SceneObject("Probe").Add<DropProbe>();
        probe.Seen = seen;
        // This first frame only records an empty entry, which Skip(1) leaves out below.
        host.Step();

        host.DropFiles("/a/one.json", "/b/two.txt");
        // The first step shows both paths in the order dropped, and the second shows that the list
        // is empty again.
        host.Step(2);

        Assert.Equal(["/a/one.json,/b/two.txt", ""], seen.Skip(1));
    }

    sealed class DropProbe : Behaviour
    {
        public List<string> Seen { get; set; } = [];

        protected override void OnUpdate() => Seen.Add(string.Join(",", FileDrop.Paths));
    }
}
