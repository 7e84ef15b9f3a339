using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>
/// The cool-down after a switch ad, in game seconds and without fluctuation; switch points that
/// arrive meanwhile are dropped. A negative interval never ends, as the operator asked for.
/// </summary>
public sealed class StrategySwitchCdState : AdStrategyState
{
    private float m_Timer;
    private float m_Cd;

    public float Cd => m_Cd;

    protected override void OnEnter(IFsm<AdComponent> fsm)
    {
        m_Timer = 0f;
        m_Cd = 0f;
        if (Ad.StrategySwitch is not { } strategy)
        {
            ChangeState<StrategySwitchFreeState>(fsm);
            return;
        }

        if (Ad.SwitchEnable)
        {
            m_Cd = strategy.intervalB;
        }
        else if (strategy.useWhiteInterval)
        {
            m_Cd = strategy.intervalW;
        }

        if (m_Cd == 0f)
        {
            ChangeState<StrategySwitchFreeState>(fsm);
        }
    }

    protected override void OnUpdate(IFsm<AdComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        m_Timer += elapseSeconds;
        if (m_Cd > 0f && m_Timer >= m_Cd)
        {
            ChangeState<StrategySwitchFreeState>(fsm);
        }
    }
}
