using Parkline.Engine.Core;
using Parkline.Engine.Logging;
using Parkline.Game.Shell.Ads;

namespace Parkline.Desktop.Tests.Showcase;

/// <summary>Shows a rewarded video as soon as the local ad network has one ready, once, and logs the result.</summary>
internal sealed class AdTrigger : Script
{
    private bool asked;

    protected override void Update()
    {
        var network = Loop.Services.Get<LocalAdNetwork>();
        if (asked || !network.IsReady())
            return;
        asked = true;
        network.Show(resultHandler: result => Debug.Log($"ad result: {result}"));
    }
}
