/*
 * Gives int ranges their own type, whose GetRandom extension leaves out Max.
 */
namespace Vexo.Tools;

public interface IIntRange : IValueRange<int>
{
}
