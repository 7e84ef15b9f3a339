/*
 * Holds one number read from JSON, by which tests tell asset files apart.
 */
namespace Vexo.Tools.Tests;

public class SampleAsset : DataAsset
{
    public int level;
}
