namespace Framework.References;

/// <summary>A record that can be handed back to the <see cref="ReferencePool"/> and reused.</summary>
public interface IReference
{
    /// <summary>Resets every field, so a reused record never carries data of its previous use.</summary>
    void Clear();
}
