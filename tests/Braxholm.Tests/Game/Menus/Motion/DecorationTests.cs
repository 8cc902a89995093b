/*
 * Checks the ambient motion of menu scenes: boxers walking in, a sweeping light, a loading
 * spinner, and sparks circling an icon. Each test builds its scene in a MotionStage callback,
 * keeps references to what it made, then steps frames and compares positions, angles, colours or
 * texts with values worked out from the elapsed time. The checks count 60 frames to a second. They
 * build on the time already stepped, so adding or moving a step shifts the expectations after it.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus.Motion;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests never overlap with
/// others under the same name.
/// </summary>
[Collection(GameCollection.Name)]
public class DecorationTests
{
    [Fact]
    public void A_walking_boxer_reaches_his_stop_point_at_walking_pace_then_stands_facing_the_way_the_mark_faces()
    {
        PS_Anims walker = null!;
        SceneObject stop = null!;
        using var stage = new MotionStage((scene, _) =>
        {
            stop = scene.CreateObject("StopPos");
            stop.Position = new Vector3(2.4f, 0f, 0f);
            stop.EulerAngles = new Vector3(0f, 200f, 0f);
            // The test does not hand the stop to the walker; it is reachable through this
            // handler's StopPos.
            scene.CreateObject("Career").Add<LevelSelection_Handler>().StopPos = stop;
            walker = MenuAnimators.BuildWalkingBoxer<PS_Anims>(scene, "Walker", Looks.Rasmo, player: true).GetComponent<PS_Anims>()!;
        });
        var controller = walker.GetComponent<AnimationController>()!;
        var states = new List<int>();
        for (int f = 0; f < 130; f++)
        {
            stage.Step();
            states.Add(controller.GetInteger(AnimatorNames.PS_State));
        }

        int firstStanding = states.IndexOf(AnimatorNames.StandStates.OnStand);
        Assert.InRange(firstStanding, 119, 121); // 2 s at 1.2 units a second, give or take the last step
        Assert.All(states.Take(firstStanding), s => Assert.Equal(AnimatorNames.StandStates.Walking, s));
        Assert.All(states.Skip(firstStanding), s => Assert.Equal(AnimatorNames.StandStates.OnStand, s));
        // Exact equality: the last step has to land on the mark, not merely close to it, which
        // also leaves Dist at zero.
        Assert.Equal(stop.Position, walker.Owner.Position);
        Assert.Equal(0f, walker.Dist);
        // Headings are compared as forward vectors because one direction can be written as several
        // angles, 200 and -160 degrees for example.
        Assert.Equal(stop.Forward.X, walker.Owner.Forward.X, 3);
        Assert.Equal(stop.Forward.Z, walker.Owner.Forward.Z, 3);
        // PS_State changes first and the controller's current state follows, so it gets 20 frames
        // to arrive at Stand.
        stage.Step(20);
        Assert.True(controller.CurrentState.IsName(AnimatorNames.StandStates.Stand));
    }

    [Fact]
    public void The_walk_in_controller_walks_on_one_and_stands_on_two()
    {
        using var stage = new MotionStage((scene, _) => MenuAnimators.BuildWalkingBoxer<LS_Anims>(scene, "Walker", Looks.Rasmo, player: false));
        var controller = stage.World.FindObject("Walker")!.GetComponent<AnimationController>()!;
        // With LS_Anims off, the test drives PS_State by hand and the result depends on the
        // controller's transitions.
        stage.World.FindObject("Walker")!.GetComponent<LS_Anims>()!.Enabled = false;
        stage.Step();
        Assert.True(controller.CurrentState.IsName(AnimatorNames.StandStates.Stand));
        controller.SetInteger(AnimatorNames.PS_State, AnimatorNames.StandStates.Walking);
        stage.Seconds(0.5f);
        Assert.True(controller.CurrentState.IsName(AnimatorNames.StandStates.Walk));
        controller.SetInteger(AnimatorNames.PS_State, AnimatorNames.StandStates.OnStand);
        stage.Seconds(0.5f);
        Assert.True(controller.CurrentState.IsName(AnimatorNames.StandStates.Stand));
    }

    [Fact]
    public void Without_the_career_page_a_walker_stays_where_it_is()
    {
        using var stage = new MotionStage((scene, _) =>
        {
            // No LevelSelection_Handler exists in this scene, so there is no stop to walk to.
            var walker = scene.CreateObject("Walker");
            walker.Position = new Vector3(1f, 0f, 3f);
            walker.Add<PlayerselcnAnims>();
        });
        stage.Seconds(1f);
        Assert.Equal(new Vector3(1f, 0f, 3f), stage.World.FindObject("Walker")!.Position);
    }

    [Fact]
    public void A_light_sweeps_to_its_low_angle_and_then_its_high_one_about_the_axis_it_drew_in_a_six_second_cycle()
    {
        LightBeam beam = null!;
        using var stage = new MotionStage((scene, _) =>
        {
            beam = scene.CreateObject("Beam").Add<LightBeam>();
            beam.Y_val_min = -30f;
            beam.Y_val_max = 40f;
            beam.X_val_min = -20f;
            beam.X_val_max = 25f;
        });
        var seen = new HashSet<int>();
        stage.Step(); // the first sweep begins with the first frame
        for (int cycle = 0; cycle < 8; cycle++)
        {
            // Rand is read once and kept for the cycle, since the next cycle draws its axis anew;
            // 1 means Y, and anything else is treated as X.
            int axis = beam.Rand;
            seen.Add(axis);
            float Angle() => Signed(axis == 1 ? beam.Owner.EulerAngles.Y : beam.Owner.EulerAngles.X);
            float low = axis == 1 ? -30f : -20f;
            float high = axis == 1 ? 40f : 25f;
            float before = Angle();

            // Going from 40 down to -30 the distance is 70, so after one second of the
            // three-second sweep less than 35 may remain.
            stage.Seconds(1f);
            Assert.True(MathF.Abs(Angle() - low) < MathF.Abs(before - low) * 0.5f); // ease-out: mostly there after a third
            // Five more seconds finish the low sweep and the whole high one, 1 + 5 = 6 s.
            stage.Seconds(5f);
            Assert.Equal(high, Angle(), 2);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void The_loading_indicator_spins_counts_up_to_three_dots_and_fades_its_background_in()
    {
        Text label = null!;
        Image backdrop = null!;
        using var stage = new MotionStage((scene, canvas) =>
        {
            backdrop = Ui.Image(canvas, "LoadingBg", new Rgba(0f, 0f, 0f, 0.8f));
            label = Ui.Text(canvas, "LoadingText", "", 20f, Rgba.White);
            var spinner = scene.CreateObject("Spinner", canvas).Add<loadRotater>();
            spinner.bg = backdrop.Owner;
            spinner.loadingTxt = label;
        });
        var spinner = stage.World.FindObject("Spinner")!;
        Assert.Equal("Loading.", label.Value);
        Assert.Equal(0f, backdrop.Colour.A);

        stage.Step(10);
        // Ten frames turn it by -30 degrees, 3 a frame; Signed is needed because the same angle
        // may read as 330.
        Assert.Equal(-30f, Signed(spinner.LocalEulerAngles.Z), 2);

        var texts = new List<string>();
        for (int f = 0; f < 60 * 4; f++)
        {
            stage.Step();
            // A text is noted only when it differs from the last one, so the list holds the
            // sequence and not how long each text stayed.
            if (texts.Count == 0 || texts[^1] != label.Value) texts.Add(label.Value);
            Assert.True(label.Value.Length <= 10);
        }
        Assert.Equal(["Loading.", "Loading..", "Loading...", "Loading.", "Loading..", "Loading..."], texts.Take(6));
        // The fade ends at the alpha the image was built with, 0.8, not at full opacity.
        Assert.Equal(new Rgba(0f, 0f, 0f, 0.8f), backdrop.Colour);
    }

    [Fact]
    public void The_sparks_run_round_the_icon_in_opposite_directions_and_the_icon_pulses_every_second()
    {
        type3Script icon = null!;
        using var stage = new MotionStage((scene, _) =>
        {
            var root = scene.CreateObject("Highlight");
            root.Position = new Vector3(2f, 1f, 0f);
            icon = root.Add<type3Script>();
            icon.type3Spark1 = scene.CreateObject("Spark1");
            icon.type3Spark2 = scene.CreateObject("Spark2");
            icon.MGIcon = scene.CreateObject("Icon", root);
        });
        stage.Step();
        Assert.Equal(2f, icon.posX);
        Assert.Equal(0.1f, icon.posY, 5);
        Assert.True(stage.World.Log.Contains("pos::2::"));
        var s1 = icon.type3Spark1!;
        var s2 = icon.type3Spark2!;

        stage.Seconds(0.5f);
        Assert.Equal(0.7f, icon.MGIcon!.LocalScale.X, 3);
        stage.Seconds(0.5f);
        Assert.Equal(new Vector3(1f), icon.MGIcon.LocalScale);
        // One second in, the sparks are on opposite sides, at 2 - 1.18 = 0.82 and 2 + 1.13 = 3.13;
        // at 2.5 s they have changed places.
        Assert.Equal(new Vector2(2f - 1.18f, 2f + 1.13f), new Vector2(s1.Position.X, s2.Position.X));

        stage.Seconds(0.5f);
        Assert.Equal(0.1f + 0.48f, s1.Position.Y, 4);
        stage.Seconds(1f);
        Assert.Equal(new Vector2(2f + 1.13f, 2f - 1.18f), new Vector2(s1.Position.X, s2.Position.X));
        stage.Seconds(0.5f);
        Assert.Equal(0.1f + 1.25f, s2.Position.Y, 4);
        stage.Seconds(0.5f);
        Assert.Equal(0.7f, icon.MGIcon.LocalScale.X, 3); // still pulsing, three seconds on
        stage.Seconds(0.5f);
        // Four seconds in, the first spark is back at the x it had at one second, 0.82.
        Assert.Equal(2f - 1.18f, s1.Position.X, 4); // one round in three seconds
    }

    /// <summary>An angle in degrees as -180 .. 180.</summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
