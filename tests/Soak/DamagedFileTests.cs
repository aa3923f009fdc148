/*
 * Damages the files that the game keeps between runs, and its settings, and checks that each
 * loader copes. Most tests start one game, write each damaged input over the real file with Store,
 * make the loader read it again, and tell from its state or its log whether the input was taken.
 * As one game serves many inputs, what an earlier input left in memory has to be reset or bypassed
 * before the next is judged.
 */
using Desktop;
using Kelmora;
using Orvix;
using Qorm;
using Qorm.ThreadStorage;
using StandIns;
using Xunit.Abstractions;

namespace Tests;

/// <summary>The files of the data folder, and the settings.</summary>
public sealed class DamagedFileTests(ITestOutputHelper output) : DamageTests(output)
{
    [Fact]
    public void Settings()
    {
        using var folder = new TempFolder();
        Feed(JsonFiles("sample"), bytes =>
        {
            File.WriteAllBytes(folder["settings.json"], bytes);
            return Takes<UsageException>(() => GameSettings.Load(folder["settings.json"], Repository.AppFolder));
        });
    }

    [Fact]
    public void Saves()
    {
        using var game = new TestGame();
        var store = ThreadStorageManager.Instance;
        // The encrypted text is what gets damaged, so decryption meets the bad input first. A
        // refusal shows as a logged complaint, and even then the result may not be null.
        Feed(Texts(SecurityUtils.AesEncrypt("""{"Coins":120,"WonLevels":[1,2],"Name":"A great cook"}""")), bytes =>
        {
            Store(game, "save", bytes);
            return ComplaintsOf(() => Assert.NotNull(store.LoadFile2StringData(game.DataFile("save")))).Count == 0;
        });
    }

    [Fact]
    public void Account_links()
    {
        using var game = new TestGame();
        Feed(Texts("100000000000001_1"), bytes =>
        {
            Store(game, "fb.txt", bytes);
            // Lets go of the state read from the previous input, so that the ID below comes from
            // the file just stored.
            FBLoginManager.Instance.Release();
            return FBLoginManager.Instance.FbUserID != "";
        });
    }

    [Fact]
    public void Revenue_records()
    {
        using var game = new TestGame();
        var revenue = LocalRevenue.Instance;
        var adTypes = Enum.GetValues<BridgeAdType>();
        // Gives each ad type a record, so that the sample has something to damage in all of them.
        Array.ForEach(adTypes, adType => revenue.SaveImpressionRevenue(adType, 0.25f));
        var whole = RecordJson.Write(revenue);
        game.Restart();

        revenue = LocalRevenue.Instance;
        Feed(Texts(whole), bytes =>
        {
            // Puts back the whole record first, so that values loaded from one input do not leak
            // into the next.
            RecordJson.Overwrite(whole, revenue);
            // Zero serves as a mark: the sample holds 0.25 for each type, so a value other than
            // zero after loading must have come from the file.
            revenue.LastRvRevenue = 0;
            Store(game, LocalRevenue.FileName, bytes);
            revenue.LoadRevenue();
            // Averaging and writing the record back make use of whatever was loaded, so a bad
            // value that slipped in shows here as an exception.
            Array.ForEach(adTypes, adType => revenue.GetAverageECPM(adType));
            RecordJson.Write(revenue);
            return revenue.LastRvRevenue != 0;
        });
    }

    [Fact]
    public void House_ad_histories()
    {
        using var game = TestGame.WithAdsReady();
        var manager = RecommendManager.GetInstance();
        var now = (long)(WallClock.Now - RecommendManager.Epoch).TotalSeconds;
        var counts = $"\"last_show_time\":{now},\"show_count\":1,\"click_count\":2";
        // Both places marked # get the same counts, so the total agrees with its single entry. The
        // time is the present one, in seconds since the manager's epoch.
        Feed(Texts("""{"total":{"id":0,#},"dataMap":{"1":{"id":1,#}}}""".Replace("#", counts)), bytes =>
        {
            Store(game, "orvix_recommend_cache/history.json", bytes);
            Assert.True(manager.Parse(SampleConfigs.HouseAd), "The history costs the configuration.");
            manager.IsRecommendReady();
            // Parse has to succeed whatever the history holds, so its result says nothing about
            // the history. Reading the same bytes separately tells whether they were taken.
            return RecordJson.ReadOrNull<OrvixRecommend.RecommendHistory>(AsText(bytes)) is not null;
        });
    }

    [Fact]
    public void Notification_trays()
    {
        using var game = new TestGame();
        var notifications = App.Service<Platform.ILocalNotifications>();
        notifications.RegisterChannel(new("channel", "Name", "Description"));
        notifications.Send(new() { Title = "Soup", FireTime = WallClock.Now }, "channel");
        // Lets a second pass between the two, so the sample holds one notification that was
        // already due and one just sent.
        game.Advance(seconds: 1);
        notifications.Send(new() { Title = "Pie", FireTime = WallClock.Now }, "channel");
        Feed([File.ReadAllBytes(game.DataFile("notifications.json"))], bytes =>
        {
            Store(game, "notifications.json", bytes);
            var standIn = new LocalNotificationsStandIn(App.Service<StandInHost>());
            standIn.Received += _ => { };
            return ComplaintsOf(() =>
            {
                standIn.ShowDue();
                standIn.Tap(id: null);
            }).Count == 0;
        });
    }

    private static void Store(TestGame game, string name, byte[] bytes) => File.WriteAllBytes(game.DataFile(name), bytes);
}
