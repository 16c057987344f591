namespace Foundation;

/// <summary>The bindings of one feature.</summary>
public interface IInstaller
{
    void Install(Binder container);
}

/// <summary>Called once when its context starts, after every non-lazy service has been created, in binding order.</summary>
public interface IInitializable
{
    void Initialize();
}
