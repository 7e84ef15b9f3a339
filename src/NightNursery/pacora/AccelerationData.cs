namespace Pacora;

/// <summary>Reserved for look acceleration settings; it carries none yet.</summary>
[Serializable]
public class AccelerationData
{
}
