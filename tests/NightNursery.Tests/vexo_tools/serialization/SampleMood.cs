/*
 * An enum stored as a short, with no member for zero.
 */
namespace Vexo.Tools.Tests;

public enum SampleMood : short
{
    Calm = 1,
    Cross = 7,
}
