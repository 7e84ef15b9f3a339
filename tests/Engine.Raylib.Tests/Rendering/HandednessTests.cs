using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Windowing;
using Raylib_cs;

namespace Engine.Raylib.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class HandednessTests
{
    [WindowFact]
    public void Right_up_and_forward_of_the_camera_land_right_up_and_in_view()
    {
        using var stage = TestStage.Open();
        var right = stage.Material(Color.Black, new Vector3(1, 0, 0));
        var up = stage.Material(Color.Black, new Vector3(0, 1, 0));
        var behind = stage.Material(Color.Black, new Vector3(0, 0, 1));
        var environment = new LightingEnvironment { Ambient = Vector3.Zero };

        var frame = stage.Render(environment, () =>
        {
            right.Draw(stage.Cube, Matrix4x4.CreateTranslation(2, 0, 6));
            up.Draw(stage.Cube, Matrix4x4.CreateTranslation(0, 2, 6));
            behind.Draw(stage.Cube, Matrix4x4.CreateTranslation(0, 0, -6));
        }, "handedness");

        var red = frame.Find(c => c.R > 200 && c.G < 50 && c.B < 50);
        var green = frame.Find(c => c.G > 200 && c.R < 50 && c.B < 50);
        var blue = frame.Find(c => c.B > 200 && c.R < 50 && c.G < 50);
        Assert.True(red.Count > 100 && red.X > (stage.Width / 2) + 50 && Math.Abs(red.Y - (stage.Height / 2)) < 10, $"+X box at {red}");
        Assert.True(green.Count > 100 && green.Y < (stage.Height / 2) - 50 && Math.Abs(green.X - (stage.Width / 2)) < 10, $"+Y box at {green}");
        Assert.Equal(0, blue.Count);
    }

    [WindowFact]
    public void Turning_the_camera_keeps_its_right_hand_side_on_the_right()
    {
        using var stage = TestStage.Open();
        var marker = stage.Material(Color.Black, new Vector3(1, 0, 0));
        var environment = new LightingEnvironment { Ambient = Vector3.Zero };
        // Facing +X after a right turn, the camera's right is -Z; facing -Z its right is -X.
        (Vector3 Forward, Vector3 RightOfView)[] views = [(Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitZ, -Vector3.UnitX), (-Vector3.UnitX, Vector3.UnitZ)];

        foreach (var (forward, rightOfView) in views)
        {
            stage.LookFrom(Vector3.Zero, forward);
            var frame = stage.Render(environment, () => marker.Draw(stage.Cube, Matrix4x4.CreateTranslation((6 * forward) + (2 * rightOfView))), $"turn-{forward}");

            var box = frame.Find(c => c.R > 200);
            Assert.True(box.Count > 100 && box.X > (stage.Width / 2) + 50, $"facing {forward}: box at {box}");
        }
    }

    [WindowFact]
    public void Boxes_show_their_outer_faces()
    {
        using var stage = TestStage.Open();
        var box = stage.Material(Color.White);
        // The sun shines from behind the camera: outer faces towards the camera are lit, inner ones would be black.
        var environment = new LightingEnvironment
        {
            Ambient = Vector3.Zero,
            Directional = new DirectionalLightData(Vector3.UnitZ, Vector3.One, 1),
        };

        var frame = stage.Render(environment, () => box.Draw(stage.Cube, Matrix4x4.CreateTranslation(0, 0, 4)), "outer-faces");

        Assert.True(frame.Brightness(stage.Width / 2, stage.Height / 2, 10) > 200);
    }
}
