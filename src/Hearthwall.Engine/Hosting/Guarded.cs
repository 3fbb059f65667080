namespace Hearthwall.Engine.Hosting;

/// <summary>How the engine calls the game: an exception is logged, and ends only the callback that threw it.</summary>
internal static class Guarded
{
    /// <summary>The subject is passed along so that the callback can be static, and the call allocates nothing.</summary>
    public static void Call<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
