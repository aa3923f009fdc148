namespace Qorm.Singleton;

public abstract class SingletonMonoBase : Behaviour
{
    /// <summary>Called once, right after the component is created and named.</summary>
    public virtual void Init() { }

    public virtual void Release() { }

    public virtual bool IsRelease() => false;

    /// <summary>The name of its scene object.</summary>
    public virtual string Name() => "SingletonMonoBase";
}
