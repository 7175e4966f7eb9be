namespace Quorvane.Platform;

/// <summary>Opens an address in the user's default handler. The bridge checks every address with <see cref="SafeAddress"/> first.</summary>
public interface IUrlLauncher
{
    void Open(string address);
}
