namespace Brisko.Game;
