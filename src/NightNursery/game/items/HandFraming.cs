using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// Keeps the carrying hand inside the picture on narrow screens: on a phone held upright the view is
/// much narrower than it is tall, so the hand's anchor slides in toward the middle until the held
/// prop is fully seen again. On wide screens the anchor stays put.
/// </summary>
public sealed class HandFraming : Behaviour
{
    /// <summary>Room left between the prop's middle and the picture's right edge, metres at the hold depth.</summary>
    public const float EdgeRoom = 0.09f;

    /// <summary>However narrow the picture, the right hand stays right of its middle.</summary>
    public const float LeastAcross = 0.03f;

    public Camera? view;

    protected override void OnLateUpdate()
    {
        if (view is null)
        {
            return;
        }

        var screen = UISystem.Of(Runtime).ScreenSize;
        var aspect = screen.X / screen.Y;
        var halfWidth = MathF.Tan(view.FieldOfView * MathF.PI / 360f) * aspect * HandAnimation.HoldPose.Z;
        var across = Math.Clamp(halfWidth - EdgeRoom, LeastAcross, HandAnimation.HoldPose.X);
        var shift = across - HandAnimation.HoldPose.X;
        Transform.LocalPosition = new Vector3(shift, 0f, 0f);
    }
}
