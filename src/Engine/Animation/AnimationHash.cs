namespace Engine.Animation;

/// <summary>Stable 32-bit hashes of state names and paths (the same in every run, unlike string hash codes).</summary>
public static class AnimationHash
{
    public static int Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in text)
            {
                hash = (hash ^ c) * 16777619;
            }

            return (int)hash;
        }
    }
}
