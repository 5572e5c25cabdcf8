namespace Trelva.Platform.Java;

/// <summary>A C# object that stands for a Java interface, so that Java code can call it by method name.</summary>
public abstract class JavaProxy
{
    protected JavaProxy(string javaInterface)
    {
        JavaInterface = javaInterface;
    }

    public string JavaInterface { get; }

    /// <summary>A call from the Java side; unknown methods are ignored.</summary>
    public abstract void Invoke(string method, params object?[] args);
}
