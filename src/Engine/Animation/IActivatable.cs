namespace Engine.Animation;

/// <summary>Something a timeline's activation track can switch on and off.</summary>
public interface IActivatable
{
    void SetActive(bool active);
}
