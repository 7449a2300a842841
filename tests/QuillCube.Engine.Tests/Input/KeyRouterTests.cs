using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;

namespace QuillCube.Engine.Tests.Input;

public class KeyRouterTests
{
    /// <summary>A level of the route that writes down what it is asked ("name:R+Shift") and uses the keys it is given.</summary>
    sealed class RecordingLayer(string name, int order, List<string> seen, params Key[] uses) : IKeyLayer
    {
        public int KeyOrder => order;

        public bool RouteKey(KeyEvent key)
        {
            if (key.Down)
                seen.Add($"{name}:{key.Key}{(key.Shift ? "+Shift" : "")}");
            return Array.IndexOf(uses, key.Key) >= 0;
        }
    }

    [Fact]
    public void The_keys_of_one_frame_go_down_the_route_in_the_order_typed_each_with_its_own_modifiers()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        KeyRouter.Add(new RecordingLayer("page", 1, seen));

        host.KeyDown(Key.R);
        host.KeyDown(Key.LeftShift);
        host.KeyDown(Key.U);
        host.KeyUp(Key.LeftShift);
        host.KeyUp(Key.R);
        host.KeyUp(Key.U);
        host.KeyDown(Key.F);
        host.Step();
        Assert.Equal(["page:R", "page:LeftShift", "page:U+Shift"], seen);

        // The second change of a key waits for the next frame, and what came after it waits too, so order holds.
        host.Step();
        Assert.Equal(["page:R", "page:LeftShift", "page:U+Shift", "page:F"], seen);
    }

    [Fact]
    public void Layers_are_asked_from_the_highest_order_down_and_the_one_that_uses_a_key_ends_it()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        KeyRouter.Add(new RecordingLayer("global", 0, seen, Key.Escape));
        KeyRouter.Add(new RecordingLayer("popup", 200, seen, Key.Space));
        KeyRouter.Add(new RecordingLayer("page", 100, seen, Key.R));

        host.KeyDown(Key.Space);
        host.KeyDown(Key.R);
        host.KeyDown(Key.Escape);
        host.KeyDown(Key.Q);
        host.Step();

        Assert.Equal(["popup:Space", "popup:R", "page:R", "popup:Escape", "page:Escape", "global:Escape",
            "popup:Q", "page:Q", "global:Q"], seen);
    }
}
