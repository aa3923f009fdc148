using Engine.Drawing;

namespace Desktop;

/// <summary>
/// Uses the other cores while the main thread opens the window: what the first frame needs is loaded ahead, so that it
/// is found ready. Nothing depends on these having finished.
/// </summary>
internal static class WarmUp
{
    public static void Start(bool willDraw)
    {
        Task.Run(() => Array.ForEach([typeof(App).Assembly, .. GameSetup.LoadAssemblies()], TypeNames.Prepare));
        if (willDraw)
        {
            Task.Run(LayOutSomeText);
        }
    }

    private static void LayOutSomeText() =>
        new TextLayout(new TextRequest("0%", FontAsset.Default, 1, 0, default, default, Wraps: false)).Dispose();
}
