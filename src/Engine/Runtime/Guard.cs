namespace Vinehop.Engine;

/// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            PlatformLog.Exception(exception);
        }
    }
}
