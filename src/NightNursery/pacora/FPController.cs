namespace Pacora;

/// <summary>The first-person controller component placed in scenes.</summary>
public sealed class FPController : FPControllerBase
{
}
