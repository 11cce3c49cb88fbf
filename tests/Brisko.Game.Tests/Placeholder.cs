namespace Brisko.Game.Tests;
