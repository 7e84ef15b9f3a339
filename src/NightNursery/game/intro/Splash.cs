using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The loading bar of the first game scene: it fills over <see cref="LoadTime"/> seconds, then the intro starts.</summary>
public sealed class Splash : Behaviour
{
    public const string NextScene = "CutScene";

    public Image? FillBar;
    public float LoadTime = 5f;

    private float _elapsed;
    private bool _leaving;

    protected override void OnUpdate()
    {
        if (FillBar is not null && LoadTime > 0f)
        {
            FillBar.FillAmount = Math.Min(1f, FillBar.FillAmount + (Timing.DeltaTime / LoadTime));
        }

        _elapsed += Timing.DeltaTime;
        if (!_leaving && _elapsed >= LoadTime)
        {
            _leaving = true;
            Runtime.Scenes.Load(NextScene);
        }
    }
}
