/*
 * Runs a delegate as the renderer, so tests can act mid-render.
 */
using Quarnel.Engine.Core;

namespace Quarnel.Engine.Tests;

internal sealed class ActionRenderer(Action render) : IRenderer
{
    public void Render(GameLoop loop) => render();
}
