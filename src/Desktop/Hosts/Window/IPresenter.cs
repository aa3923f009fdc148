using Engine.Drawing;
using SkiaSharp;

namespace Desktop;

/// <summary>Gets a frame into the window.</summary>
internal interface IPresenter : IDisposable
{
    GRContext? Gpu { get; }

    void Present(Renderer renderer);
}
