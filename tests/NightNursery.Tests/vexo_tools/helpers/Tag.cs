/*
 * An empty component, used where tests need a type not yet present.
 */
using Engine.Core;

namespace Vexo.Tools.Tests;

public sealed class Tag : Behaviour
{
}
