using Rookery.Engine.Services;
using Rookery.Game.Framework;

namespace Rookery.Desktop.Platform;

/// <summary>
/// The desktop needs no run-time permissions: a request is answered the next frame with
/// <see cref="Answer"/>, and the check reports <see cref="CheckAnswer"/>. Both can be changed to
/// refuse (or, with no answer, never to reply), as tests do.
/// </summary>
public sealed class DesktopPermissions : IPermissionService
{
    /// <summary>The answer to every request; none makes it never answer.</summary>
    public string? Answer { get; set; } = "PERMISSION_GRANTED";

    /// <summary>What every check reports: by default, that nothing needs asking.</summary>
    public IReadOnlyList<string> CheckAnswer { get; set; } = ["NON_REQUIRED_PERMISSION"];

    public void Request(string permission, Action<string> reply)
    {
        string? answer = Answer;
        if (answer != null) StandAloneRoutine.StartRoutineWaitForSeconds(0f, () => reply(answer));
    }

    public IReadOnlyList<string> Check(IReadOnlyList<string> permissions) => CheckAnswer;
}
