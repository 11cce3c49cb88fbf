namespace Brisko.Tests;
