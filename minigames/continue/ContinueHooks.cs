namespace Quorvane.MiniGames.Continue;

/// <summary>
/// What the continue dialog calls on one game: <see cref="Failure"/> when the child refuses, the
/// video fails or there is none (the game counts a second failure and shows its own fail panel),
/// and <see cref="Resume"/> after a watched video's countdown, with the value the game passed
/// when it opened the offer.
/// </summary>
public sealed record ContinueHooks(Action Failure, Action<int> Resume);
