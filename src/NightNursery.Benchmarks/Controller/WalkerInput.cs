using System.Numerics;
using Pacora;

namespace NightNursery.Benchmarks;

/// <summary>
/// A scripted player for the controller benchmark: walks ahead while turning, sprints in bursts, and now and
/// then jumps, crouches, lies down and leans, each walker on its own phase so the crowd does not move as one.
/// </summary>
internal sealed class WalkerInput(int seed) : ControllerInputModule
{
    private int _frame = seed * 37;

    public override void Process()
    {
        var f = ++_frame;
        Move = new Vector2(MathF.Sin(f * 0.013f) * 0.3f, 1f);
        Look = new Vector2(MathF.Sin(f * 0.021f) * 1.5f, MathF.Sin(f * 0.017f) * 0.4f);
        Sprint = f % 300 < 120;
        Jump = f % 173 == 0;
        Crouch = f % 257 == 0 || f % 257 == 40;
        Prone = f % 611 == 0 || f % 611 == 90;
        Lean = f % 200 < 30 ? 1 : f % 200 > 170 ? -1 : 0;
    }
}
