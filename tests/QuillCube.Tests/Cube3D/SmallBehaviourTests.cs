/*
 * Checks four helpers around the cube by running them in a headless application and reading back
 * the state they leave. Each test builds its own host, or the ready-made challenge scene, adds or
 * finds the object under test, then drives it with simulated input or direct calls. Components act
 * as frames are stepped, so a step comes between the setup and the first assertion.
 */
using System.Numerics;
using QuillCube.Audio;
using QuillCube.Content;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Tests.Cube3D;

/// <summary>The small helpers around the cube: the spin area, the button click, layout and the preview.</summary>
public sealed class SmallBehaviourTests : IDisposable
{
    /// <summary>
    /// Each test fills just one of these two fields, and the other stays null, hence the
    /// null-conditional calls in Dispose.
    /// </summary>
    ChallengeWorld? _world;
    HeadlessHost? _host;

    public void Dispose()
    {
        _world?.Dispose();
        _host?.Dispose();
    }

    [Fact]
    public void The_spin_area_turns_its_target_against_horizontal_drags_only_and_resets_it_when_enabled()
    {
        _host = AppHost.Create();
        var target = new SceneObject("Display").Transform;
        // The starting turn of 40 degrees is there to be lost: the first step enables the area,
        // which must bring the target back to zero.
        target.LocalEulerAngles = new Vector3(0f, 40f, 0f);
        var canvas = UiFactory.CreateCanvas("Canvas");
        var area = UiFactory.CreateStretched(canvas.RectTransform, "Area");
        area.Owner.Add<Image>(i => i.Color = Color.Clear);
        area.Owner.Add<UIRotateControlArea>(a => a.target = target);
        _host.Step();
        Assert.Equal(Vector3.Zero, target.LocalEulerAngles);

        // The drag also moves 100 pixels vertically, which must leave X and Z at zero.
        _host.Drag(new Vector2(300f, 600f), new Vector2(360f, 700f), frames: 6);

        var angles = target.LocalEulerAngles;
        Assert.Equal(0f, angles.X, 3);
        Assert.Equal(0f, angles.Z, 3);
        // Dragged 60 pixels to the right, less what the drag threshold swallowed: turned by minus that many degrees.
        Assert.InRange(angles.Y, 300f, 352f);
    }

    [Fact]
    public void A_button_with_a_click_sound_plays_the_default_tick_through_the_effect_player()
    {
        _world = new ChallengeWorld();
        var button = Assert.IsType<Button>(QuillCube.Engine.Objects.World.Find("Restart")!.Get<Button>());
        var channel = SoundEffectPlayer.Instance!.audioSource;
        var centre = UiGeometry.ScreenPointAt(button.Get<RectTransform>()!, new Vector2(0.5f, 0.5f));

        _world.Host.Tap(centre);
        _world.Host.Step(3);

        // Compares references: the channel must hold the library's own clip object, not an equal
        // one.
        Assert.Same(SoundLibrary.ButtonTick, channel.Clip);
    }

    [Fact]
    public void A_background_made_for_another_screen_shape_is_scaled_to_this_one()
    {
        _host = AppHost.Create(screenWidth: 1080, screenHeight: 1920);
        var background = new SceneObject("Background").Add<BackgroundAdjust>();
        _host.Step();

        Assert.Equal(1.25f, background.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void The_preview_shows_the_skin_to_view_keeps_it_while_hidden_and_rebuilds_only_for_another_skin()
    {
        _host = AppHost.Create();
        var skins = new SceneObject("Skins").Add<SkinManager>(m => m.database = SkinCatalogue.Database);
        var view = new SceneObject("PreviewView");
        var parent = view.CreateChild("Parent").Transform;
        var preview = view.Add<SkinPreviewManager>(p => p.skinParent = parent);
        _host.Step();

        skins.viewSkinId = "3";
        Assert.Equal("3", preview.ShowPreview());
        // Kept so that the later checks can tell a reused model from a rebuilt one.
        var model = parent.GetChild(0);
        preview.HidePreview();
        Assert.False(view.ActiveSelf);
        Assert.Equal("3", preview.ShowPreview());
        Assert.Same(model, parent.GetChild(0));

        skins.viewSkinId = "4";
        preview.ShowPreview();
        // The frame runs before the count, so the old model may take until then to leave the
        // parent.
        _host.Step();
        Assert.Equal(1, parent.ChildCount);
        Assert.NotSame(model, parent.GetChild(0));
        Assert.Equal("4", preview.GetPreviewSkinId());
    }
}
