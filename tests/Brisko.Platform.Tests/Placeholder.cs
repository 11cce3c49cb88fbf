namespace Brisko.Platform.Tests;
