/*
 * Gives float ranges their own type, which the GetRandom and Clamp extensions target.
 */
namespace Vexo.Tools;

public interface IFloatRange : IValueRange<float>
{
}
