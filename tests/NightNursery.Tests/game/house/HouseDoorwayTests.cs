using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Kivra;
using TarvoloGame;

namespace NightNursery.Tests.Game.House;

/// <summary>Every doorway of the house with its door open, walked and looked through as a player does.</summary>
[Collection(CountdownCollection.Name)]
public sealed class HouseDoorwayTests
{
    private static readonly float[] Offsets = [-0.25f, 0f, 0.25f];

    public static TheoryData<string> Doors() => [.. HouseDoors.All];

    /// <summary>
    /// In from the middle of the hallway, straight across; out from the room's hinge side, slanting past the
    /// open leaf, which is where a leaf standing square to the wall caught the player in its corner.
    /// </summary>
    [Theory]
    [MemberData(nameof(Doors))]
    public void The_player_walks_through_an_open_doorway_at_either_side_and_the_middle(string door)
    {
        using var runner = Open();
        var doorway = HouseLayout.Doorways.Single(d => d.Door == door);
        var body = SceneObject.FindFirst<FirstPersonController>()!.Transform;
        var look = SceneObject.FindFirst<CameraController>()!;
        var failures = new List<string>();
        foreach (var offset in Offsets)
        {
            var opening = doorway.Center + new Vector3(0f, 0f, offset);
            var hallway = new Vector3(0f, 0f, opening.Z);
            var room = opening + new Vector3(doorway.RoomSide * 1.5f, 0f, -1.2f);
            foreach (var (from, inward) in new[] { (hallway, true), (room, false) })
            {
                var to = Walk(runner, body, look, from, opening);
                var past = (to.X - doorway.WallX) * doorway.RoomSide * (inward ? 1f : -1f);
                if (past < 0.5f)
                {
                    failures.Add($"{(inward ? "in" : "out")} at {offset:+0.00;-0.00;0} m: stopped at {to}");
                }
            }
        }

        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    [Theory]
    [MemberData(nameof(Doors))]
    public void Looking_through_a_doorway_from_the_hallway_shows_the_room_beyond(string door)
    {
        using var runner = Open();
        var doorway = HouseLayout.Doorways.Single(d => d.Door == door);
        var across = new Vector3(doorway.RoomSide, 0f, 0f);
        foreach (var height in new[] { 1.0f, 1.9f })
        {
            var eye = new Vector3(0f, height, doorway.CenterZ);
            var nearest = RenderingWorld.Of(runner.Runtime).Renderers
                .Where(r => r.SceneObject.ActiveInHierarchy && r.Enabled && !r.SceneObject.Transform.IsChildOf(SceneObject.FindFirst<FirstPersonController>()!.Transform))
                .Select(r => (r.SceneObject.Name, Distance: r.WorldBounds is { } box ? Entry(eye, across, box) : float.PositiveInfinity))
                .MinBy(hit => hit.Distance);

            // The first thing drawn along the ray stands well inside the room, not in or just behind the opening.
            var intoRoom = nearest.Distance - MathF.Abs(doorway.WallX);
            Assert.True(intoRoom > 1f, $"at {height} m the ray meets '{nearest.Name}' {intoRoom:0.00} m past the doorway");
        }
    }

    /// <summary>Turns the view to face <paramref name="target"/> from <paramref name="from"/>, then holds forward until the walk is over.</summary>
    private static Vector3 Walk(HeadlessRunner runner, Transform body, CameraController look, Vector3 from, Vector3 target)
    {
        var heading = Vector3.Normalize(target - from);
        var yaw = MathF.Atan2(heading.X, heading.Z) * ScalarMath.RadiansToDegrees;
        for (var i = 0; i < 30 && MathF.Abs(ScalarMath.DeltaAngle(look.Yaw, yaw)) > 0.3f; i++)
        {
            body.Position = from;
            runner.Input.MoveMouse(new Vector2(ScalarMath.DeltaAngle(look.Yaw, yaw) / 0.15f, 0f));
            runner.StepSeconds(0.15);
        }

        body.Position = from;
        runner.Step();
        runner.Input.Hold(Key.W);
        // Walking pace is 2 m/s once it has eased in; this carries the body a metre and a half past the doorway.
        runner.StepSeconds(((Vector3.Distance(from, target) + 1.5f) / 2f) + 0.5f);
        runner.Input.Release(Key.W);
        runner.StepSeconds(0.3);
        return body.Position;
    }

    /// <summary>How far along the ray it enters the box; infinity when it misses.</summary>
    private static float Entry(Vector3 origin, Vector3 direction, AxisAlignedBox box)
    {
        var (near, far) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, d, min, max) = (origin[axis], direction[axis], box.Min[axis], box.Max[axis]);
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < min || o > max)
                {
                    return float.PositiveInfinity;
                }

                continue;
            }

            var (t0, t1) = ((min - o) / d, (max - o) / d);
            (near, far) = (MathF.Max(near, MathF.Min(t0, t1)), MathF.Min(far, MathF.Max(t0, t1)));
        }

        return near <= far ? near : float.PositiveInfinity;
    }

    private static HeadlessRunner Open()
    {
        ConstData.Reset();
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog });
        runner.Runtime.MakeCurrent();
        runner.LoadScene(GameplayScene.Name);
        runner.Step(2);
        // Walking every doorway outlasts the countdown; the failed screen would take the controls away.
        ConstData.StopTimer = true;
        foreach (var door in HouseDoors.All)
        {
            runner.Runtime.FindObject(HouseDoorLeaves.Prefix + door)!.GetComponent<InteractionAble>()!.Place(open: true, isUnlocked: true);
        }

        runner.Step();
        return runner;
    }
}
