/*
 * Passes the one registry it is given to three template groups in turn, so a caller needs a single
 * call; no state is kept.
 */
using Rookery.Engine.Templates;
using Rookery.Game.Effects;
using Rookery.Game.Screens.Ranking;

namespace Rookery.Game.Screens.Capture;

/// <summary>The capture, shutter and ranking templates, registered together.</summary>
public static class CaptureInstaller
{
    public static void Register(TemplateRegistry templates)
    {
        LensShutterTemplates.Register(templates);
        CaptureTemplates.Register(templates);
        RankingTemplates.Register(templates);
    }
}
