namespace Brisko.Platform;
