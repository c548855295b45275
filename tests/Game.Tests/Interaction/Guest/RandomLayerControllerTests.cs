/*
 * Drives a guest's layer controller through its states and reads back the weights of the walk,
 * stand and sit layers on the animator. Each test takes a new guest from its own GuestFixture,
 * calls ChangeLayerState and checks the weights at once, without stepping time, so the change has
 * to be complete when the call returns.
 */
using StreetGrill.Game.Interaction.Guest;
using Xunit;
using static StreetGrill.Game.Tests.Interaction.Guest.GuestFixture;

namespace StreetGrill.Game.Tests.Interaction.Guest;

public sealed class RandomLayerControllerTests
{
    // From every layer at 0.5, the weights (walk, stand, sit) each state leaves: moving drops only walking, arriving
    // raises only its own layer.
    [Theory]
    [InlineData(GuestLayerState.Default, 0f, 0f, 0f)]
    [InlineData(GuestLayerState.Patrol, 1f, 0f, 0f)]
    [InlineData(GuestLayerState.MoveToTarget, 0f, 0.5f, 0.5f)]
    [InlineData(GuestLayerState.ArrivedOrderDesk, 0.5f, 1f, 0.5f)]
    [InlineData(GuestLayerState.ArrivedTable, 0.5f, 0.5f, 1f)]
    public void Each_state_sets_its_layer_weights_and_leaves_the_rest(GuestLayerState state, float walk, float stand, float sit)
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        var a = guest.Animator!;
        // Starting halfway tells the three outcomes apart: 0 was lowered, 1 was raised and 0.5 was
        // left alone.
        foreach (var layer in new[] { RandomLayerController.RandomWalkLayer, RandomLayerController.RandomStandLayer, RandomLayerController.RandomSitLayer })
            a.SetLayerWeight(a.GetLayerIndex(layer), 0.5f);

        guest.LayerController!.ChangeLayerState(state);

        Assert.Equal(walk, Layer(guest, RandomLayerController.RandomWalkLayer));
        Assert.Equal(stand, Layer(guest, RandomLayerController.RandomStandLayer));
        Assert.Equal(sit, Layer(guest, RandomLayerController.RandomSitLayer));
    }

    [Fact]
    public void Arriving_at_the_table_after_patrolling_keeps_walking_raises_sitting_puts_phone_and_cup_away_then_calls_back()
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        // Patrol raises walking to 1 first, so a 1 after arriving shows that the table state did
        // not touch that layer.
        guest.LayerController!.ChangeLayerState(GuestLayerState.Patrol);
        guest.SetPhoneInHand(true);
        guest.SetCupInHand(true);
        bool phoneAwayAtCallback = false;

        // The flag is sampled inside the call back, which pins the order: the phone must already
        // be inactive by then. If the call back never ran, the flag would stay false and the test
        // would fail.
        guest.LayerController.ChangeLayerState(GuestLayerState.ArrivedTable, () => phoneAwayAtCallback = !guest._phone!.GameObject.ActiveSelf);

        Assert.Equal(1f, Layer(guest, RandomLayerController.RandomWalkLayer));
        Assert.Equal(1f, Layer(guest, RandomLayerController.RandomSitLayer));
        Assert.True(phoneAwayAtCallback);
        Assert.False(guest._cup!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void A_state_outside_the_five_is_out_of_range(int state)
    {
        using var f = new GuestFixture();
        var guest = f.Guest();
        // A cast lets an enum hold any number, so the controller itself has to reject values
        // without a state.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => guest.LayerController!.ChangeLayerState((GuestLayerState)state));
        Assert.Equal("state", e.ParamName);
    }
}
