namespace Pudo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        using var host = new Pudo.Engine.GameHost();
        host.Backend = new Pudo.Engine.HeadlessBackend();
        for (int i = 0; i < 10; i++) host.RunFrame(1f / 60f);
        host.Shutdown();
        return 0;
    }
}
