/*
 * Builds the content that KillTests runs in the killed process: a script package compiled from the
 * source below, and large data parts that carry the same version number. The script loads the
 * parts, logs what it finds stored, then writes a growing count to the preferences and to a save
 * while ads run beside it. KilledInstall reads those log lines after each kill and checks that the
 * next start finds no less than was known to be stored, and no more than was about to be written.
 */
using ContentBuilder;

namespace Tests;

/// <summary>
/// A logic package that stores something in every frame, and logs lines of the form "soak NAME NUMBER": what it found
/// at its start, what it is about to write, and what it knows to be on the disk.
/// </summary>
internal static class BusyLogic
{
    /// <summary>
    /// Used both for publishing and in the compiled source, so the script loads exactly the parts
    /// that exist.
    /// </summary>
    private const int Parts = 6;

    /// <summary>Content in which the package and several large bundles all tell their version.</summary>
    public static SampleContent Publish(int version)
    {
        var assets = SampleContent.ReadAssets();
        assets[ContentSources.LogicAddress] = Compile(version);
        for (var part = 0; part < Parts; part++)
        {
            // Each byte is the version, and the length differs by part, so no two parts are alike:
            // Part3 of version 2 is 2,000,003 bytes of value 2. The cast limits versions to 255.
            assets[$"Part{part}/Data"] = [.. Enumerable.Repeat((byte)version, 2_000_000 + part)];
        }

        // The caller owns the result and has to dispose of it.
        var content = new SampleContent();
        content.PublishAll(assets);
        return content;
    }

    /// <summary>
    /// Only the doubled braces are filled in here; single ones belong to the script. The order of
    /// its log lines matters. "writing" comes before the count is stored, which makes it an upper
    /// bound, and "storedPreference" comes after the save call, which makes it a lower bound. The
    /// count goes on from the larger of the two stored values: with 41 in the preferences and 40 in
    /// the save, the next is 42. "quitting" is logged before the last write, so that a kill that
    /// waits for it can hit that write. A part of another version throws before "version" is
    /// logged.
    /// </summary>
    public static byte[] Compile(int version) => TestPackage.Compile($$"""
        using System.IO;
        using Notification;
        using Orvix;
        using Qorm.Res;
        using Qorm.ThreadStorage;

        namespace Hotfix.Kelmora;

        public static class AccessDataChecker
        {
            public static void SyncAccessDataWhenLaunch() => Launch.SyncAccessDataCallback();
        }

        public static class LogicEntrance
        {
            public static void Enter()
            {
                FBRemoteUtils.SetDefaultValue(new() { ["coins"] = 1 });
                var player = new SceneObject("Player");
                player.KeepAcrossScenes();
                player.AddComponent<Player>().Play().Forget();
            }
        }

        public class Player : Behaviour
        {
            private static readonly string SavePath = Path.Combine(App.Current.DataPath, "saves", "count");
            private int _count;

            public async Task Play()
            {
                for (var part = 0; part < {{Parts}}; part++)
                {
                    var data = await AssetManager.Instance.LoadAsync<TextAsset>($"Part{part}/Data");
                    if (data.Bytes[0] != {{version}} || data.Bytes[^1] != {{version}})
                    {
                        throw new InvalidDataException($"Part {part} is of another version.");
                    }
                }

                Say("version", {{version}});
                Say("foundPreference", Preferences.GetInt("count"));
                Say("foundPreferenceText", Unpad(Preferences.GetString("countText")));
                Say("foundSave", Saved());
                _count = Math.Max(Preferences.GetInt("count"), Saved());
                ThreadStorageManager.Instance.Activate2RunThread();
                NotificationManager.Instance.Initialize(Leave, () => { });
                NotificationManager.Instance.SendNotification("Soup", "is on", WallClock.Now.AddHours(1));
                WatchAds().Forget();
                while (true)
                {
                    Write();
                    await MainLoop.Delay(0.01);
                    Preferences.Save();
                    Say("storedPreference", _count);
                    Say("storedSave", Saved());
                }
            }

            private void Leave()
            {
                Say("quitting", 1);
                Write();
            }

            private void Write()
            {
                Say("writing", ++_count);
                Preferences.SetString("countText", Pad(_count));
                Preferences.SetInt("count", _count);
                ThreadStorageManager.Instance.SaveData("count", SavePath, Pad(_count));
            }

            private static async Task WatchAds()
            {
                AdAgent.InitAdmobModule();
                for (var rewards = 0; ; await MainLoop.Delay(0.1))
                {
                    if (await AdAgent.ConvertRvInterface("coins") == BridgeAdState.Rewarded)
                    {
                        Say("rewards", ++rewards);
                        AdAgent.ConvertInterInterface("level_end").Forget();
                    }
                }
            }

            private static int Saved() => Unpad(ThreadStorageManager.Instance.LoadFile2StringData(SavePath));

            // Long, so that a write takes a while, and with the number last, so that a text cut short has none.
            private static string Pad(int count) => count.ToString().PadLeft(200_000);

            private static int Unpad(string text) => text == "" ? 0 : int.Parse(text);

            private static void Say(string name, int number) => EngineLog.Info($"soak {name} {number}");
        }
        """);
}
