/*
 * Checks that settings load from their assets and sort by priority, and that configuration cells
 * are split and parsed the same way in every culture.
 */
using System.Globalization;
using Qorm.Cfg;
using Qorm.Setting;

namespace Tests;

public sealed class SettingTests
{
    [Fact]
    public void Every_setting_ships_as_an_asset_and_they_sort_by_priority()
    {
        using var game = new TestGame();
        SettingBase?[] settings =
        [
            SettingBase.GetSetting<NamespaceSetting>(), SettingBase.GetSetting<ResolutionSetting>(),
            SettingBase.GetSetting<DefineSetting>(), SettingBase.GetSetting<LocalDataSetting>(),
            SettingBase.GetSetting<ResSetting>(), SettingBase.GetSetting<CfgSetting>(),
            SettingBase.GetSetting<EncryptSetting>(),
        ];

        Assert.All(settings, Assert.NotNull);
        // The array above is written in priority order, so sorting its reverse has to restore it.
        // A new setting belongs at its place in that order.
        Assert.Equal(settings, Enumerable.Reverse(settings).Order());
        // A setting without an asset gives null and, as the empty log shows, no message.
        Assert.Null(SettingBase.GetSetting<Unshipped>());
        Assert.Equal("Unshipped", new Unshipped().SettingName);
        Assert.Empty(game.Log);
    }

    [Fact]
    public void A_cell_is_split_at_every_comma_and_read_alike_in_every_culture()
    {
        var row = new CfgItemBase();
        // German writes the decimal sign as a comma, so parsing by the current culture would
        // misread 1.5.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        Assert.Equal([1.5f, 2], row.OperatorArray<float>("1.5,2"));
        // An empty cell gives one zero, not an empty array, but an empty piece between commas
        // can't be parsed as a number.
        Assert.Equal([0], row.OperatorArray<int>(""));
        Assert.Equal(["a", "", " b"], row.OperatorArray<string>("a,, b"));
        Assert.Throws<FormatException>(() => row.OperatorArray<int>("3,,8"));
    }

    private sealed class Unshipped : SettingBase;
}
