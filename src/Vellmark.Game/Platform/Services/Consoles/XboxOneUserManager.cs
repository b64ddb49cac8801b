namespace Vellmark.Platform;

/// <summary>The console's signed-in player, as a desktop answers: nobody is signed in and no picker opens.</summary>
public static class XboxOneUserManager
{
    public static bool IsSignedIn => false;

    public static int UserId => 0;

    public static string? GamerTag => null;

    public static Texture? GamerPicture => null;

    public static void ShowUserPicker(Action<int>? callback) { }

    public static void InitializeForUser(int userId) { }
}
