using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Navigation;
using Parkline.Engine.Physics;
using Parkline.Game.Levels;

namespace Parkline.Game.Parking;

/// <summary>Parks its car in the bay of its colour, picks up coins and keys, and completes the level when enough cars have parked.</summary>
public class CarParkingScript : Script
{
    private const float CompleteDialogDelay = 5f;

    public GameObject? thisCar;
    public GameObject? CompParticles;
    public GamePlayeScript? myGamePlayeScript;
    public AudioSource? CoinPickup;
    public AudioSource? ParkingSound;
    public AudioSource? ParkingSoundBef;

    /// <summary>Cars in their bays now: counted by each car's CarParkingScript, zeroed at Start and by every Undo and new drive; at the level's CarsParkingCounter the completion is due. LevelVerifier and the solver read it.</summary>
    [ThreadStatic]
    public static int CarsCounter;

    public LevelCounterScript? myLevelCounterScript;
    public Prefab? CoinParticle;
    public Prefab? ParkingParticle;
    public List<GameObject> coinsArray = [];

    /// <summary>Whether a car picks up coins it drives over: set at Start and when the cars drive, cleared by Undo (MovePlayerToStart, PathCreator), so a car gliding home takes none.</summary>
    [ThreadStatic]
    public static bool isReseting;

    public GameObject? UndoBtn;

    private BaySettle settle;

    protected override void Start()
    {
        myLevelCounterScript = FindObjectOfType<LevelCounterScript>();
        CarsCounter = 0;
        isReseting = true;
    }

    protected override void Update()
    {
        if (!settle.IsParked || thisCar is not { } car)
            return;
        if (!StaysParked(car))
            settle.End();
        else if (settle.IsSliding)
            settle.Step(car.Transform, Time.DeltaTime);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!Enabled)
            return;
        var entered = other.GameObject;
        var carNo = ParkingTags.CarNoOfName(Name);
        if (carNo != 0 && entered.CompareTag(ParkingTags.BayTag(carNo)))
            Park(entered);
        else if (entered.CompareTag(ParkingTags.Coin) && isReseting)
        {
            coinsArray.Add(entered);
            myGamePlayeScript?.AddCoin(1);
            PickUp(entered);
        }
        else if (entered.CompareTag(ParkingTags.Key))
        {
            myGamePlayeScript?.AddKey(1);
            PickUp(entered);
        }
    }

    public void resetCoins()
    {
        myGamePlayeScript?.MinusCoins(coinsArray.Count);
        foreach (var coin in coinsArray)
            coin.SetActive(true);
        coinsArray.Clear();
    }

    public void CallGameComplete() => myGamePlayeScript?.showGameComplete();

    private void Park(GameObject bay)
    {
        ParkingSoundBef?.Play();
        if (thisCar?.GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.IsStopped = true;
            settle.Begin(thisCar.Transform, bay.Transform, agent.CurrentSpeed);
        }
        CarsCounter++;
        if (myLevelCounterScript is { } counter && CarsCounter == counter.CarsParkingCounter)
        {
            ParkingSound?.Play();
            UndoBtn?.SetActive(false);
            CompParticles?.SetActive(true);
            Invoke(nameof(CallGameComplete), CompleteDialogDelay);
        }
        ParkingParticle?.Instantiate(bay.Transform.Position, System.Numerics.Quaternion.Identity);
    }

    // The glide home, a drive of a new path or a crash that throws the car ends its parked stay.
    private static bool StaysParked(GameObject car) =>
        !MovePlayerToStart.resetValue
        && car.GetComponent<NavMeshAgent>() is { IsStopped: true }
        && car.GetComponent<Rigidbody>() is not { IsKinematic: false };

    private void PickUp(GameObject pickup)
    {
        pickup.SetActive(false);
        CoinPickup?.Play();
        CoinParticle?.Instantiate(pickup.Transform.Position, pickup.Transform.Rotation);
    }
}
