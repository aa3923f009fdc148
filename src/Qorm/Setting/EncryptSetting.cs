/*
 * Holds the switch that SecurityUtils reads before ciphering; its priority stays at 100.
 */
namespace Qorm.Setting;

public sealed class EncryptSetting : SettingBase
{
    public bool IsAesEncrypted = true;

    public override string SettingName => "加密设置";
}
