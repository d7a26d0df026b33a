using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pudo.Game.Round;

/// <summary>
/// Compiles the main scene's code ahead of its first load. Without it the first main scene of
/// a run pays for compiling every builder, manager and handler it touches, which makes that
/// one load many times slower than the rest. Once per process: compiled code outlives hosts.
/// </summary>
public static class CodeWarmer
{
    private static int done;

    public static void Warm()
    {
        if (Interlocked.Exchange(ref done, 1) != 0) return;
        Prepare(typeof(CodeWarmer).Assembly);
        Prepare(typeof(Engine.GameHost).Assembly);
    }

    private static void Prepare(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.IsAbstract || m.ContainsGenericParameters || m.GetMethodBody() == null) continue;
                // A method the runtime cannot compile ahead is simply compiled when first called.
                try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
                catch (Exception) { }
            }
        }
    }
}
