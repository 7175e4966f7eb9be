using System.Reflection;

namespace Quorvane.Platform;

/// <summary>Marks a static, parameterless method as the builder of the scene of that name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneAttribute : Attribute
{
    public SceneAttribute(string name) { Name = name; }
    public string Name { get; }
}

/// <summary>Marks a static, parameterless method returning the root object as the builder of the template of that name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute : Attribute
{
    public TemplateAttribute(string name) { Name = name; }
    public string Name { get; }
}

/// <summary>Finds the marked scene and template builders of an assembly and registers them.</summary>
public static class BuilderScan
{
    /// <summary>Registers every [Scene] and [Template] builder of the assembly; returns how many.</summary>
    public static int RegisterAll(Assembly assembly)
    {
        int count = 0;
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { types = ex.Types.Where(t => t is not null).ToArray()!; }
        foreach (var type in types)
        {
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                foreach (var s in m.GetCustomAttributes<SceneAttribute>())
                {
                    if (m.GetParameters().Length != 0 || m.ReturnType != typeof(void))
                    {
                        Log.Error($"[Scene(\"{s.Name}\")] on {type.Name}.{m.Name}: a scene builder is static void and takes nothing");
                        continue;
                    }
                    SceneRegistry.RegisterPackage(s.Name, (Action)Delegate.CreateDelegate(typeof(Action), m));
                    count++;
                }
                foreach (var t in m.GetCustomAttributes<TemplateAttribute>())
                {
                    if (m.GetParameters().Length != 0 || m.ReturnType != typeof(GameObject))
                    {
                        Log.Error($"[Template(\"{t.Name}\")] on {type.Name}.{m.Name}: a template builder is static, takes nothing and returns its root GameObject");
                        continue;
                    }
                    TemplateRegistry.RegisterPackage(t.Name, (Func<GameObject>)Delegate.CreateDelegate(typeof(Func<GameObject>), m));
                    count++;
                }
            }
        }
        return count;
    }
}
