/*
 * Gives each override its own new MatchModeData, so editing one does not touch another.
 */
namespace Vexo.Tools;

[Serializable]
public class MatchModeOverrideValue : OverrideValue<MatchModeData>
{
    public MatchModeOverrideValue()
        : base(new MatchModeData())
    {
    }
}
