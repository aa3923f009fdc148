namespace Qorm.Setting;

/// <summary>A settings asset. The title and the priority order the settings in the content tooling's window.</summary>
public abstract class SettingBase : DataAsset, IComparable<SettingBase>
{
    public virtual string SettingName => GetType().Name;

    protected virtual int PriorityInWindow => 100;

    /// <summary>The built-in resource "Setting/" plus the class's name; null when there is none of that class.</summary>
    [ScriptApi]
    public static T? GetSetting<T>()
        where T : SettingBase => BuiltInResources.Load<T>("Setting/" + typeof(T).Name);

    public virtual int CompareTo(SettingBase? other) => other is null ? 1 : PriorityInWindow - other.PriorityInWindow;
}
