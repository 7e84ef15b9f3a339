using Engine.Platform;

namespace Vexo.Tools;

/// <summary>One row of an input modulator: the module used on a family of runtime platforms.</summary>
[Serializable]
public class DeployablePlatform
{
    public string name;
    public InputModule? module;
    public RuntimePlatform[] supportedPlatforms;

    public DeployablePlatform(string name, params RuntimePlatform[] supportedPlatforms)
    {
        this.name = name;
        this.supportedPlatforms = supportedPlatforms;
    }
}
