/*
 * Has no Serializable attribute, so registering or writing it must fail.
 */
namespace Vexo.Tools.Tests;

public class UnmarkedRecord
{
    public int value;
}
