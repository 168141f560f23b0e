using Parkline.Engine.Core;
using Parkline.Engine.Logging;
using Parkline.Engine.Physics;

namespace Parkline.Game.Traffic;

/// <summary>A traffic zone: as the bus passes, the run switches its traffic from level 1 to 2, then to 3.</summary>
public class TrafficStartScript : Script
{
    public GamePlayHandler? myGamePlayHandler;

    /// <summary>Start triggers the bus has passed: counted here, zeroed at Start and by GamePlayHandler's restart; the first swaps the first traffic wave for the second.</summary>
    public static int index;

    protected override void Start()
    {
        index = 0;
        myGamePlayHandler = FindObjectOfType<GamePlayHandler>();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(TrafficTags.Player) || myGamePlayHandler is not { } run)
            return;
        index++;
        if (index == 1)
        {
            run.Level1Traffic?.SetActive(false);
            run.Level2Traffic?.SetActive(true);
        }
        else if (GamePlayHandler.level3index == 1)
        {
            Debug.Log("helloooooooooooooo");
            run.TrafficInstantiateLevel3();
            run.StartCoroutine(run.LevelTHREETraffic());
            run.Level2Traffic?.SetActive(false);
            GamePlayHandler.level3index = 2;
        }
        else
        {
            run.Level2Traffic?.SetActive(false);
            run.Level3Traffic?.SetActive(true);
        }
    }
}
