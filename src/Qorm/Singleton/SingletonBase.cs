namespace Qorm.Singleton;

public abstract class SingletonBase
{
    /// <summary>Called once, right after the singleton is constructed.</summary>
    public virtual void Init() { }

    public virtual void Release() { }

    public virtual bool IsRelease() => false;
}
