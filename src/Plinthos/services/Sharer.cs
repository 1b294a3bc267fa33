namespace Plinthos.Services;

/// <summary>Sharing to friends: nothing to do on this platform.</summary>
public static class Sharer
{
    public static void ShareToFriends() { }
}
