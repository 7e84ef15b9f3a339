using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>
/// A wait of the configured interval give or take the build's fluctuation, counted in game seconds.
/// A wait of 0 ends at the next update that moves game time, never in the update that began it, so
/// an interval of 0 shows at most once per update and nothing while the game stands still.
/// </summary>
public abstract class StrategyTimingStateBase : AdStrategyState
{
    protected float m_Timer;
    protected float m_Cd;
    protected float m_RandomTimer;
    protected float m_CdFluctuationTime;

    /// <summary>Seconds to wait this time.</summary>
    public float Cd => m_Cd;

    /// <summary>Game seconds waited so far.</summary>
    public float Timer => m_Timer;

    protected override void OnInit(IFsm<AdComponent> fsm)
    {
        base.OnInit(fsm);
        m_CdFluctuationTime = (float)Math.Abs(Ad.Build.AdCdFluctuationTime);
    }

    protected void BeginWait(float interval)
    {
        m_Timer = 0f;
        m_RandomTimer = m_CdFluctuationTime > 0f ? (float)((Ad.Random.NextDouble() * 2.0 - 1.0) * m_CdFluctuationTime) : 0f;
        m_Cd = Math.Max(0f, interval + m_RandomTimer);
    }

    /// <summary>Counts <paramref name="elapseSeconds"/>; true (and the count starts over) when the wait is over.</summary>
    protected bool AdvanceWait(float elapseSeconds)
    {
        if (elapseSeconds <= 0f)
        {
            return false;
        }

        m_Timer += elapseSeconds;
        if (m_Cd > m_Timer)
        {
            return false;
        }

        m_Timer = 0f;
        return true;
    }
}
