using System.Security.Cryptography;
using System.Text;
using ContentBuilder;
using Engine.Content;
using Kelmora;

namespace Tests;

internal sealed partial class TestGame
{
    /// <summary>A game with the sample's content, in English, and no scene.</summary>
    public static TestGame WithLanguageLoaded()
    {
        var game = new TestGame().DownloadContent();
        game.RunUntil(LanguageManager.Instance.LoadLocalLanguage());
        return game;
    }

    /// <summary>Makes these the only content: languages, tips or a version. Call it before anything is loaded.</summary>
    public TestGame Shipping(params (string Address, string Text)[] assets)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var content = PackedContent.Pack(
            assets.ToDictionary(asset => asset.Address, asset => Encoding.UTF8.GetBytes(asset.Text)));
        new ContentBuild(key, Clock).Ship(content, _folder["shipped"]);
        App.Provide(App.Service<ContentOptions>()
            with
        { ShippedFolder = _folder["shipped"], PublicKey = SigningKey.PublicHalf(key) });
        Finish(AssetCatalog.Initialize());
        return this;
    }

    /// <summary>Loads the start-up scene, but keeps the start-up from running.</summary>
    public UILoginLoading ShowLoadingScreen()
    {
        Launch();
        Scenes.FindComponent<Launch>()!.DestroyNow();
        return UILoginLoading.Instance;
    }
}
